using System.Runtime.InteropServices;
using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>Signals to a child program, as the system sends them (.NET itself only kills).</summary>
public static partial class Signals
{
    const int SIGTERM = 15;

    /// <summary>What a shutting-down system or a plain kill sends.</summary>
    public static void Terminate(int pid) => Assert.True(kill(pid, SIGTERM) == 0, $"could not signal process {pid}");

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}

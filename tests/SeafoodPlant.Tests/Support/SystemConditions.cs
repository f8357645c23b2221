using System.Diagnostics;
using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>Conditions of the machine that some tests need: who runs them, and what the system lets them do.</summary>
public enum Need
{
    /// <summary>A normal user: permission bits bind it (root passes them by).</summary>
    NotRoot,
    /// <summary>chattr +i works on the temporary folder: needs root (CAP_LINUX_IMMUTABLE) and a file system with the flag.</summary>
    ImmutableFiles,
    /// <summary>A private mount namespace with tmpfs mounts (unshare -m, mount): needs root and a system that allows it.</summary>
    PrivateMounts,
    /// <summary>mkfifo, to make a named pipe.</summary>
    NamedPipes,
    /// <summary>xdotool and xvfb-run, to press keys and click in a window on a virtual screen.</summary>
    Xdotool,
}

/// <summary>Asks the system once per condition, when the tests are found.</summary>
public static class SystemConditions
{
    static readonly Dictionary<Need, string?> missing = new();

    /// <summary>Why the first of the conditions that does not hold here fails, or null when all hold.</summary>
    public static string? FirstMissing(Need[] needs)
    {
        foreach (var need in needs)
            if (Missing(need) is { } why) return why;
        return null;
    }

    /// <summary>Why the condition does not hold here, or null when it does.</summary>
    public static string? Missing(Need need)
    {
        lock (missing)
        {
            if (!missing.TryGetValue(need, out var why)) missing[need] = why = Probe(need);
            return why;
        }
    }

    static string? Probe(Need need)
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux";
        switch (need)
        {
            case Need.NotRoot:
                return Environment.IsPrivilegedProcess ? "runs as root, and root is not stopped by permission bits (the root case is a test of its own)" : null;
            case Need.ImmutableFiles:
            {
                if (!Environment.IsPrivilegedProcess) return "needs root: chattr +i wants CAP_LINUX_IMMUTABLE";
                var dir = TempDir();
                try
                {
                    if (Run("chattr", "+i", dir) != 0) return "chattr +i does not work on " + Path.GetTempPath();
                    Run("chattr", "-i", dir);
                    return null;
                }
                finally { Directory.Delete(dir); }
            }
            case Need.PrivateMounts:
            {
                if (!Environment.IsPrivilegedProcess) return "needs root: mounting a tmpfs in a private namespace";
                var dir = TempDir();
                try
                {
                    return Run("unshare", "-m", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs \"$0\"", dir) == 0 ? null
                        : "unshare -m with a tmpfs mount is not allowed here";
                }
                finally { Directory.Delete(dir); }
            }
            case Need.Xdotool:
                if (ChildProcess.FindOnPath("xvfb-run") == null) return "xvfb-run is missing: a window needs a virtual screen (apt-get install xvfb xauth)";
                return ChildProcess.FindOnPath("xdotool") == null ? "xdotool is missing: it sends the keys and clicks (apt-get install xdotool)" : null;
            case Need.NamedPipes:
            {
                var dir = TempDir();
                try
                {
                    return Run("mkfifo", Path.Combine(dir, "p")) == 0 ? null : "mkfifo is missing";
                }
                finally { Directory.Delete(dir, recursive: true); }
            }
        }
        return "unknown condition";
    }

    static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "seafood-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Runs a system program; its exit code, or -1 when it cannot start.</summary>
    public static int Run(string program, params string[] args)
    {
        if (ChildProcess.FindOnPath(program) is not { } path) return -1;
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    public static void MakeFifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.Equal(0, Run("mkfifo", path));
    }

    /// <summary>chmod: permission bits, which bind every user but root.</summary>
    public static void Mode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>Sets or clears the immutable flag (root): even root cannot write the file or add to the folder then.</summary>
    public static void Immutable(string path, bool on) => Assert.Equal(0, Run("chattr", on ? "+i" : "-i", path));
}

/// <summary>A fact that is skipped, with the reason, where the machine lacks what it needs.</summary>
public sealed class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(params Need[] needs) => Skip = SystemConditions.FirstMissing(needs);
}

/// <summary>A theory that is skipped, with the reason, where the machine lacks what it needs.</summary>
public sealed class TheoryNeedingAttribute : TheoryAttribute
{
    public TheoryNeedingAttribute(params Need[] needs) => Skip = SystemConditions.FirstMissing(needs);
}

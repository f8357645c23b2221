using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Web;

/// <summary>A world with, when a test asks for it, a file server of its own on a loopback port.</summary>
public abstract class WebTest : WorldTest
{
    static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(30);

    TestFileServer? server;

    protected TestFileServer Server => server ??= new();

    /// <summary>
    /// Steps frames until the condition holds. The network answers in real time, not in frames,
    /// so the wait is bounded in real seconds, and each frame gives the network's threads a turn:
    /// on a busy machine an empty frame loop would otherwise starve them.
    /// </summary>
    protected void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        for (int frames = 0; !condition(); frames++)
        {
            if (clock.Elapsed > MaxWait)
                Assert.Fail($"{what}: not within {frames} frames and {clock.Elapsed.TotalSeconds:F1} s. Errors: {string.Join(" | ", Errors())}");
            Host.Step();
            Thread.Yield();
        }
    }

    /// <summary>Steps a few frames, for checking that nothing more happens.</summary>
    protected void StepFrames(int n) => Host.RunFrames(n);

    /// <summary>Bytes that tell every offset apart, so a doubled or shifted file cannot pass.</summary>
    protected static byte[] Content(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    protected string Url(string path) => Server.Root + path;

    /// <summary>An address on a port that was free a moment ago, where nothing listens.</summary>
    protected static string ClosedPortUrl(string path)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + path;
    }

    protected string DataFile(string name) => Path.Combine(DataDir, name).Replace('\\', '/');

    public override void Dispose()
    {
        server?.Dispose();
        base.Dispose();
    }
}

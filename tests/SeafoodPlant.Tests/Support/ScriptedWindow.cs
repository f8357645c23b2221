using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>
/// The desktop program in its window on a virtual screen of its own, played with xdotool as a
/// player would: clicks at window pixels (from the top left, as X counts), held keys, the game's
/// output read line by line as it comes, and the screen's pixels read as the game draws them
/// (the virtual screen keeps its picture in a file), so that a test waits for what it looks for.
/// </summary>
public sealed class ScriptedWindow : IDisposable
{
    // How long a press is held: the game reads the buttons once a frame, and a software-drawn
    // window under Xvfb may take a while for one.
    const string HOLD = "0.3";

    readonly Process process;
    readonly BlockingCollection<string> lines = new();
    readonly ConcurrentQueue<string> output = new();
    readonly ConcurrentQueue<string> errors = new();
    readonly string xauthority;
    readonly string framebuffer;
    string display = "", window = "";
    int gamePid;
    Vector2 windowAt;

    ScriptedWindow(string folder, string screen, IEnumerable<string> args)
    {
        xauthority = Path.Combine(folder, "Xauthority");
        framebuffer = Path.Combine(folder, "Xvfb_screen0");
        // The shell says which display xvfb-run chose and which process the game will be, then becomes it.
        var wrapper = VirtualScreen.Wrapper(folder, screen + " -fbdir " + folder).Concat(["sh", "-c", "echo \"DISPLAY=$DISPLAY PID=$$\"; exec \"$@\"", "sh"]).ToArray();
        // Its lines tell the test how far the game has come.
        process = ChildProcess.Desktop.Start(args.Append("--verbose"), wrapper);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) { lines.CompleteAdding(); return; }
            output.Enqueue(e.Data);
            lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the game and waits until its window shows the running plant with the heads-up display.</summary>
    public static ScriptedWindow Start(string folder, string screen, IEnumerable<string> args)
    {
        var run = new ScriptedWindow(folder, screen, args);
        var first = run.WaitFor(static l => l.StartsWith("DISPLAY=", StringComparison.Ordinal));
        var parts = first.Split(' ');
        run.display = parts[0]["DISPLAY=".Length..];
        run.gamePid = int.Parse(parts[1]["PID=".Length..], CultureInfo.InvariantCulture);
        // The top bar says so when it opens, and the main panel opens in the same frame.
        run.WaitFor(static l => l == "get!");
        run.window = run.Xdo("search", "--sync", "--name", "^Seafood Plant [0-9]").Split('\n')[0].Trim();
        run.Xdo("windowfocus", run.window);
        var geometry = run.Geometry();
        run.windowAt = new Vector2(geometry("X"), geometry("Y"));
        return run;
    }

    /// <summary>The colour the screen shows at a window pixel now, read from the virtual screen's picture.</summary>
    public (byte R, byte G, byte B) Pixel(Vector2 at)
    {
        using var file = new FileStream(framebuffer, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // An XWD image: a big-endian header, a colour map of 12-byte entries, then 32-bit pixels, blue first.
        var header = new byte[100];
        file.ReadExactly(header);
        uint Word(int index) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(index * 4));
        long pixels = Word(0) + Word(19) * 12L;
        int x = (int)MathF.Round(windowAt.X + at.X), y = (int)MathF.Round(windowAt.Y + at.Y);
        file.Position = pixels + y * (long)Word(12) + x * 4L;
        Span<byte> bgrx = stackalloc byte[4];
        file.ReadExactly(bgrx);
        return (bgrx[2], bgrx[1], bgrx[0]);
    }

    /// <summary>Waits until the pixels hold what the test looks for; fails, with what they show, after a generous time.</summary>
    public void WaitUntil(Func<bool> shown, string what, int seconds = 180) => Until(null, shown, what, seconds, seconds);

    /// <summary>
    /// Does something and waits for what it shows, doing it again when nothing has shown after a
    /// while: an input that reaches a panel still on its way in or out is swallowed, as a player's
    /// would be, and a player would press again.
    /// </summary>
    public void Until(Action? act, Func<bool> shown, string what, int everySeconds = 10, int seconds = 180)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            act?.Invoke();
            var tried = Stopwatch.StartNew();
            while (tried.Elapsed < TimeSpan.FromSeconds(everySeconds))
            {
                if (shown()) return;
                if (clock.Elapsed > TimeSpan.FromSeconds(seconds) || process.HasExited)
                    throw new Xunit.Sdk.XunitException($"{what}: not shown within {clock.Elapsed.TotalSeconds:F0} s (exit {(process.HasExited ? process.ExitCode : "none yet")})\n{Output}\n{Errors}");
                Thread.Sleep(50);
            }
        }
    }

    public string Output => string.Join("\n", output);
    public string Errors => string.Join("\n", errors);

    /// <summary>Waits for the next line of the game's output that matches, and returns it.</summary>
    public string WaitFor(Func<string, bool> match, int seconds = 90)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var left = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
            if (left <= TimeSpan.Zero || !lines.TryTake(out var line, left))
                throw new Xunit.Sdk.XunitException($"the game did not get there: exit {(process.HasExited ? process.ExitCode : "none yet")}\n{Output}\n{Errors}");
            if (match(line)) return line;
        }
    }

    /// <summary>Presses the left button over a window pixel, holds it and lets go; what it does, the test waits for.</summary>
    public void Click(Vector2 at) =>
        Xdo("mousemove", "--window", window, Px(at.X), Px(at.Y), "mousedown", "1", "sleep", HOLD, "mouseup", "1");

    /// <summary>A click that ends the program: its virtual screen goes with it, so xdotool may lose its connection as it finishes.</summary>
    public void ClickToEnd(Vector2 at) =>
        Xdo(mayLoseScreen: true, "mousemove", "--window", window, Px(at.X), Px(at.Y), "mousedown", "1", "sleep", HOLD, "mouseup", "1");

    public void Key(string key) => Xdo("keydown", key, "sleep", HOLD, "keyup", key);

    /// <summary>A click with no time between press and release, as a touchpad's tap may be; nothing waits for the game.</summary>
    public void Tap(Vector2 at) =>
        Xdo("mousemove", "--window", window, Px(at.X), Px(at.Y), "mousedown", "1", "mouseup", "1");

    /// <summary>A key pressed and let go at once; nothing waits for the game.</summary>
    public void TapKey(string key) => Xdo("keydown", key, "keyup", key);

    /// <summary>The window's size on the screen, as X has it now.</summary>
    public (int Width, int Height) WindowSize()
    {
        var geometry = Geometry();
        return (geometry("WIDTH"), geometry("HEIGHT"));
    }

    /// <summary>X's answer on the window's place and size, field by field.</summary>
    Func<string, int> Geometry()
    {
        var said = Xdo("getwindowgeometry", "--shell", window).Split('\n');
        return name => int.Parse(said.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
    }

    /// <summary>Sends the game SIGTERM, as a system that shuts down does.</summary>
    public void Terminate() => Signals.Terminate(gamePid);

    /// <summary>Whether the game ends within the time.</summary>
    public bool EndsWithin(int seconds) => process.WaitForExit(seconds * 1000);

    /// <summary>The game's exit code, once it has ended by itself within the time.</summary>
    public int WaitForExit(int seconds = 60)
    {
        Assert.True(process.WaitForExit(seconds * 1000), $"the game did not end\n{Output}\n{Errors}");
        process.WaitForExit();
        return process.ExitCode;
    }

    static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    string Xdo(params string[] args) => Xdo(mayLoseScreen: false, args);

    string Xdo(bool mayLoseScreen, params string[] args)
    {
        var start = new ProcessStartInfo(ChildProcess.FindOnPath("xdotool")!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["XAUTHORITY"] = xauthority;
        using var xdo = Process.Start(start)!;
        var said = xdo.StandardOutput.ReadToEndAsync();
        var complaint = xdo.StandardError.ReadToEndAsync();
        if (!xdo.WaitForExit(60_000))
        {
            xdo.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish\n{Output}\n{Errors}");
        }
        xdo.WaitForExit();
        bool lost = mayLoseScreen && complaint.Result.Contains("connection", StringComparison.Ordinal);
        Assert.True(xdo.ExitCode == 0 || lost, $"xdotool {string.Join(' ', args)}: {complaint.Result}");
        return said.Result;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        lines.Dispose();
    }
}

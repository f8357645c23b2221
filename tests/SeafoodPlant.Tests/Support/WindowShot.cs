using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>The desktop program run under a virtual screen, and the PNG of the last frame it drew.</summary>
public static class WindowShot
{
    public static Png Take(string dataDir, IEnumerable<string> args, out string output, IReadOnlyDictionary<string, string>? environment = null, string screen = "1280x1024x24")
    {
        var shot = Path.Combine(dataDir, "shots", "frame.png");
        var run = ChildProcess.Desktop.Run(args.Concat(new[] { "--verbose", "--screenshot", shot, "--data-dir", dataDir }), wrapper: VirtualScreen.Wrapper(Path.Combine(dataDir, "x"), screen), set: environment);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The one warning a run may give is the missing sound device's.
        var warnings = run.Output.Split('\n').Where(l => l.StartsWith("[warn]")).ToArray();
        Assert.True(warnings.Length == 0 || warnings is [var w] && w.Contains("sound"), run.Output);
        output = run.Output;
        return Png.Read(File.ReadAllBytes(shot));
    }
}

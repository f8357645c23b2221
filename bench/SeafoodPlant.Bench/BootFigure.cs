using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>How long the boot takes, in frames and scaled seconds, until the game scene runs.</summary>
public static class BootFigure
{
    public static void Run()
    {
        using var data = new TempFolder();
        var host = data.Host;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        data.BootToGameScene();
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        Console.WriteLine($"boot: {FrameTime.FrameCount} frames, {FrameTime.Elapsed:F2} scaled s until the game scene runs ({wall.TotalMilliseconds:F0} ms of machine time at 60 frames/s simulated)");
    }
}

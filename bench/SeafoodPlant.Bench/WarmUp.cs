using System.Diagnostics;

namespace SeafoodPlant.Bench;

/// <summary>
/// The runtime compiles hot code again, optimised, in the background and only after many calls:
/// a throwaway plant plays first, so that measured plants run the code the game runs for most of its life.
/// </summary>
public static class WarmUp
{
    /// <summary>Plays a throwaway plant for three minutes; returns how long its boot, the process's first, took in ms.</summary>
    public static double Plant()
    {
        using var warm = new TempFolder();
        long start = Stopwatch.GetTimestamp();
        warm.BootToGameScene();
        double boot = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        warm.Host.RunSeconds(180);
        return boot;
    }
}

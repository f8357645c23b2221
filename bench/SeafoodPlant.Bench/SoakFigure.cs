/*
 * Plays long stretches of game time as fast as the machine allows and reports whether memory and
 * scene size grow. Run compares one snapshot after the line has filled with another an hour of
 * play later, and adds allocation and collection counts. RunDay prints a snapshot after each of 24
 * hours instead. Both rely on TempFolder having entered its world, because Snapshot walks
 * World.Current. The figures are only printed; no limit is enforced here.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>An hour of play: the managed heap and the scene's size must stay flat once the line is full.</summary>
public static class SoakFigure
{
    public static void Run()
    {
        using var data = new TempFolder();
        var host = data.Host;
        data.BootToGameScene();
        // Two minutes of play come before the baseline, so that filling the belt does not count as
        // growth.
        host.RunSeconds(120);
        var (heapBefore, nodesBefore) = Snapshot();
        int gen0Before = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        host.RunSeconds(3600);
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        // The divisor is the number of frames in the hour: at 1/60 s a frame, 3600 / (1/60) =
        // 216,000.
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (3600.0 / host.FrameSeconds);
        // Read before the second Snapshot, whose forced collections would otherwise be added to
        // the count.
        int gen0 = GC.CollectionCount(0) - gen0Before;
        var (heapAfter, nodesAfter) = Snapshot();
        Console.WriteLine($"soak: one hour of play in {wall.TotalSeconds:F1} s, {bytesPerFrame:F1} bytes/frame, {gen0} Gen0 collections; heap {heapBefore / 1024} KB -> {heapAfter / 1024} KB, " +
                          $"nodes {nodesBefore} -> {nodesAfter}, coins {DataStatic.player.GetMoney()}, errors logged {Log.Count(LogLevel.Error)}");
    }

    /// <summary>A day of play: the node count and heap after each hour must stay those of the first.</summary>
    public static void RunDay()
    {
        using var data = new TempFolder();
        var host = data.Host;
        data.BootToGameScene();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var hours = new List<string>();
        for (int hour = 1; hour <= 24; hour++)
        {
            // There is no separate settling time here, so the first entry also covers the boot's
            // aftermath and serves as the baseline for the rest.
            host.RunSeconds(3600);
            var (heap, nodes) = Snapshot();
            hours.Add($"{nodes}/{heap / 1024}");
        }
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        Console.WriteLine($"soak-day: 24 hours of play in {wall.TotalSeconds:F0} s; nodes/heap KB after each hour: {string.Join(" ", hours)}; coins {DataStatic.player.GetMoney()}, errors logged {Log.Count(LogLevel.Error)}");
    }

    static (long Heap, int Nodes) Snapshot()
    {
        // Objects with finalizers outlive the first collection; the second frees them once their
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int nodes = 0;
        foreach (var scene in World.Current.LoadedScenes)
            foreach (var root in scene.RootNodes) nodes += Count(root);
        return (GC.GetTotalMemory(true), nodes);
    }

    /// <summary>
    /// Counts the node itself and all its descendants: a leaf gives 1, a node with two leaves gives
    /// 3.
    /// </summary>
    static int Count(Node node)
    {
        int n = 1;
        for (int i = 0; i < node.ChildCount; i++) n += Count(node.GetChild(i));
        return n;
    }
}

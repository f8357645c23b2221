using System.Diagnostics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>
/// The benchmark's one table: the full plant's frame at the normal scene and with three times the
/// fish, what a long stretch of frames allocates and collects, game hours per wall second, a
/// record's save and load, the boot, and the window's frame beside the bare loop. Each figure is
/// measured in three rounds, each on a freshly booted game, after a throwaway plant has warmed the runtime up.
/// </summary>
public static class TableFigure
{
    const int Rounds = 3, SampledFrames = 6000, SteadyFrames = 10_000;

    public static void Run()
    {
        var table = new BenchTable();
        table.Add("boot to a running line, cold (the process's first)", "ms", WarmUp.Plant(), "F0");
        for (int round = 0; round < Rounds; round++)
        {
            PlantRound(table);
            SaveRound(table);
        }
        WindowRow.Add(table, Rounds);
        table.Print(Rounds);
    }

    static void PlantRound(BenchTable table)
    {
        using var data = new TempFolder();
        var host = data.Host;
        long start = Stopwatch.GetTimestamp();
        data.BootToGameScene();
        table.Add("boot to a running line, warm", "ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "F0");
        table.Add("boot to a running line, frames", "frames", FrameTime.FrameCount, "F0");

        host.RunSeconds(60);
        void Frame() => host.World.RunFrame(1f / 60f);
        var (median, p99) = Measure.MicrosEach(Frame, SampledFrames);
        table.Add("plant frame, median", "µs", median);
        table.Add("plant frame, p99", "µs", p99);

        Steady(table, host.World);

        TripleTheFish();
        host.RunSeconds(10);
        (median, p99) = Measure.MicrosEach(Frame, SampledFrames);
        table.Add("plant frame with 3× the fish, median", "µs", median);
        table.Add("plant frame with 3× the fish, p99", "µs", p99);
    }

    // 10,000 frames in one go, saves included: the mean frame, game time per wall second, bytes and Gen0 collections.
    static void Steady(BenchTable table, World world)
    {
        int quietFrames = 0;
        int gen0 = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < SteadyFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(1f / 60f);
            if (GC.GetAllocatedBytesForCurrentThread() == before) quietFrames++;
        }
        var wall = Stopwatch.GetElapsedTime(start);
        double bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        table.Add("plant frame, mean over 10,000 frames", "µs", wall.TotalMicroseconds / SteadyFrames);
        table.Add("game hours per wall second, headless", "h/s", SteadyFrames / 60.0 / 3600.0 / wall.TotalSeconds, "F3");
        table.Add("bytes allocated over 10,000 frames, per frame", "bytes", bytes / SteadyFrames);
        table.Add("frames of the 10,000 that allocate nothing", "%", 100.0 * quietFrames / SteadyFrames);
        table.Add("Gen0 collections over 10,000 frames", "collections", GC.CollectionCount(0) - gen0, "F0");
    }

    // Each wharf's school gets two more schools' worth of fish, made by the school's own set-up.
    static void TripleTheFish()
    {
        foreach (var school in World.Current.FindComponents<FishController>())
        {
            int fish = school.fishList.Count;
            while (school.fishList.Count < fish * 3) school.Init(school.Id);
        }
    }

    static void SaveRound(BenchTable table)
    {
        using var saves = new PlayerSaves();
        Action Changed = saves.ChangedRoundTrip, Unchanged = saves.UnchangedRoundTrip;
        table.Add("PlayerInfo save + load, changed record", "µs", Measure.Micros(Changed, batches: 21, callsPerBatch: 50).Median);
        table.Add("PlayerInfo save + load, changed record, allocated", "bytes", Measure.BytesPerCall(Changed, 200), "F0");
        table.Add("PlayerInfo save + load, unchanged record", "µs", Measure.Micros(Unchanged, batches: 21, callsPerBatch: 50).Median);
    }
}

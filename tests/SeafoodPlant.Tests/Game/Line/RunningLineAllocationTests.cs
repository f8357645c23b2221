using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

[Collection(ProcessWideTests.Name)]
public class RunningLineAllocationTests : GameTest
{
    [Fact]
    public void The_whole_line_at_work_allocates_nothing_in_frames_where_no_crate_is_made_or_ends_no_sound_starts_and_nothing_is_saved()
    {
        BootToGameScene();
        // Nets full of fish and autosaves are events of their own; crates still come, ride, get processed and leave.
        foreach (var net in World.FindComponents<FishingNetCom>()) net.GetComponent<BoxCollider>()!.Enabled = false;
        DataStatic.saveGap = float.MaxValue;
        Host.RunUntil(() => FrameTime.Elapsed >= 121f, 130f); // the pools have grown to what the line keeps in flight

        var machines = World.FindComponents<ProcessingMachineCom>();
        var carrying = new HashSet<ProcessingMachineCom>();
        long quietBytes = 0;
        int quietFrames = 0;
        var allocating = new List<string>();
        while (FrameTime.Elapsed < 179f)
        {
            var copies = Copies();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var m in machines)
                if (m.worker!.GetCurrentState() is PutItemState) carrying.Add(m);
            // The events: a crate made or ended (a copy out of or back into a pool, or a new one), a sound
            // or effect starting its timer, the minute's play-time write.
            bool eventFrame = Copies() != copies || TimerStarted() || (int)(FrameTime.Elapsed % 60) == 0;
            if (eventFrame) continue;
            quietBytes += bytes;
            if (bytes != 0) allocating.Add($"{bytes} bytes at {FrameTime.Elapsed:F2} s");
            quietFrames++;
        }

        Assert.True(quietBytes == 0, string.Join(", ", allocating));
        Assert.True(quietFrames > 3000, $"only {quietFrames} frames without an event");
        Assert.True(carrying.Count >= 2, $"only {carrying.Count} machines handed crates back");
        Assert.Empty(Errors());
    }

    static (int Made, int Free) Copies()
    {
        int made = 0, free = 0;
        foreach (var pool in PoolManager.inst.pools)
        {
            made += pool.spawnedObjects.Count;
            free += pool.cachedObjects.Count;
        }
        return (made, free);
    }

    static bool TimerStarted()
    {
        foreach (var started in Mgr.audioMgr.soundPlayTime.Values)
            if (started == FrameTime.Elapsed) return true;
        foreach (var timer in World.Current.FindComponents<AutoDestroyCom>(includeInactive: true))
            if (timer.startTime == FrameTime.Elapsed) return true;
        return false;
    }
}

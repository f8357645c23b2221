using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

[Collection(ProcessWideTests.Name)]
public class RunningLineAllocationTests : GameTest
{
    [Fact]
    public void The_whole_line_at_work_allocates_nothing_in_frames_where_no_crate_is_made_or_ends_and_nothing_is_saved()
    {
        BootToGameScene();
        // Fish caught in the nets and autosaves are events of their own; crates still come, ride, get processed and leave.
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
            // The events: a crate, sound or effect taken from its pool or given back (or a new copy made),
            // and the minute's play-time write.
            bool eventFrame = Copies() != copies || (int)(FrameTime.Elapsed % 60) == 0;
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
}

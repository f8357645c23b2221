using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class LineAllocationTests : GameTest
{
    [Fact]
    public void A_running_line_allocates_nothing_between_the_moments_something_starts_or_ends()
    {
        BootToGameScene();
        Host.RunUntil(() => FrameTime.Elapsed >= 61f, 70f); // past the minute's play-time write
        // Keep the frames free of the events that rightly allocate: new crates, crates ending, autosaves.
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
        DataStatic.saveGap = float.MaxValue;
        foreach (var crate in World.FindComponents<CasesCom>())
        {
            if (crate.PosTrans == null) Node.Destroy(crate.Node);
            else if (crate.PosTrans.Distance > 100f) Node.Destroy(crate.PosTrans.RemoveCase()!.Node);
        }
        Host.RunFrames(60);
        int riding = MainBelt._emptyCases.Count(s => s.GetCases() != null);
        Assert.True(riding > 20, $"only {riding} crates riding");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(480);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(riding, MainBelt._emptyCases.Count(s => s.GetCases() != null));

        // A crate that keeps asking for an occupied slot (the belt stands still) allocates nothing either.
        TimeScaleStatic.PauseGame();
        var occupied = MainBelt._emptyCases.First(s => s.GetCases() != null);
        var waiting = Node.Instantiate(Mgr.resourcesMgr.GetPrefab("Fish_Row")!).GetComponent<CasesCom>()!;
        waiting.WaitEnterBelt(MainBelt, occupied.Distance);
        Host.RunFrames(60);
        before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(waiting.PosTrans);
    }
}

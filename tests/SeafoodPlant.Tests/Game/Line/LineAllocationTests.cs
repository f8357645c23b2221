using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

[Collection(ProcessWideTests.Name)]
public class LineAllocationTests : GameTest
{
    [Fact]
    public void A_running_line_with_watching_workers_allocates_nothing_between_the_moments_something_starts_or_ends()
    {
        BootToGameScene();
        Host.RunUntil(() => FrameTime.Elapsed >= 61f, 70f); // past the minute's play-time write
        // Keep the frames free of the events that rightly allocate: new crates, crates ending, autosaves, fish being caught.
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
        foreach (var net in World.FindComponents<FishingNetCom>()) net.GetComponent<BoxCollider>()!.Enabled = false;
        DataStatic.saveGap = float.MaxValue;
        // The crates riding the main belt become shrimp, which no machine takes; the workers go back to watching the belt.
        // None rides the end belt, whose end would pay for a shrimp with a coin sound and effect.
        foreach (var crate in World.FindComponents<CasesCom>(includeInactive: true))
        {
            var slot = crate.PosTrans;
            if (slot != null) slot.RemoveCase();
            // A crate moving into a hand would finish its move, and carry on the worker's chain, before it goes.
            Tweens.KillAll(crate.Node);
            Node.Destroy(crate.Node);
            if (slot != null && slot.Distance < 100f && MainBelt._emptyCases.Contains(slot)) slot.AddCase(Node.Instantiate(Mgr.resourcesMgr.GetPrefab("Shrimp_Row")!).GetComponent<CasesCom>(), false);
        }
        foreach (var machine in World.FindComponents<ProcessingMachineCom>())
        {
            machine._animation?.Stop();
            machine.OutputCases.Clear();
            Tweens.KillAll(machine.worker!.Node);
            machine.worker.StopAllRoutines();
            machine.worker.Node.SetActive(true);
            machine.worker.ChangeGetItemState();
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

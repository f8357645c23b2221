/*
 * Checks the processing machines and their workers in the booted game scene, from the position
 * tables to a crate's full trip. A raw crate put on the main belt just before a machine's in
 * position is taken by the worker, replaced by a processed crate queued in OutputCases, then
 * carried back to the belt near the out position. The worker's state shows how far this has come:
 * GetItemState while watching the belt, PutItemState while carrying. xUnit builds a new instance
 * for each test, so each one boots its own game, and tests that need an undisturbed belt stop the
 * generators first.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class MachineTests : GameTest
{
    public MachineTests() => BootToGameScene();

    ProcessingMachineCom Machine(SeafoodType type) =>
        World.FindComponents<ProcessingMachineCom>().First(m => m._seafoodType == type);

    void StopGenerators()
    {
        // This only prevents new crates; those already riding the belt stay there.
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
    }

    /// <summary>Puts the crate in the slot nearest the distance, clearing it first.</summary>
    EmptyCasesCom PutOnBelt(CasesCom crate, float distance)
    {
        // The slot returned may be occupied in spite of the method's name, so its crate is
        // detached and destroyed before the new one goes in.
        var slot = MainBelt.GetEmptyByPos(distance)!;
        if (slot.GetCases() != null) Node.Destroy(slot.RemoveCase()!.Node);
        Assert.True(slot.AddCase(crate, false));
        return slot;
    }

    static CasesCom NewCrate(SeafoodType kind, ProcessType stage) =>
        Node.Instantiate(Mgr.resourcesMgr.GetPrefab(kind, stage)!).GetComponent<CasesCom>()!;

    [Fact]
    public void Every_machine_returns_crates_further_along_the_belt_than_it_takes_them()
    {
        for (int type = 0; type < 3; type++)
        {
            for (int pos = 0; pos < 4; pos++) Assert.True(Const.MACHINE_OUT_POS[type, pos] > Const.MACHINE_IN_POS[type, pos]);
            // Positions 0 to 2 nest inside each other: the in positions rise while the out
            // positions fall, giving in0 < in1 < in2 < out2 < out1 < out0. Position 3 is left out
            // here because it takes its crates ahead of the other three.
            for (int pos = 1; pos < 3; pos++)
            {
                Assert.True(Const.MACHINE_IN_POS[type, pos] > Const.MACHINE_IN_POS[type, pos - 1]);
                Assert.True(Const.MACHINE_OUT_POS[type, pos] < Const.MACHINE_OUT_POS[type, pos - 1]);
            }
            for (int pos = 0; pos < 3; pos++) Assert.True(Const.MACHINE_IN_POS[type, 3] < Const.MACHINE_IN_POS[type, pos]);
        }
    }

    [Fact]
    public void A_click_only_reports_whether_the_machine_is_unlocked()
    {
        var machine = Machine(SeafoodType.Fish);
        machine.OnClick();
        machine.SetUnlock(true);
        machine.OnClick();
        // The filter leaves out the capital U so that it matches both "Not Unlock" and "Unlocked";
        // the comparison also fixes their order.
        Assert.Equal(new[] { "Not Unlock", "Unlocked" }, Log.Entries.Where(e => e.Text.Contains("nlock")).Select(e => e.Text));
    }

    [Fact]
    public void The_croaker_path_is_read_from_the_scene_once()
    {
        var machine = Machine(SeafoodType.Croaker);
        var first = machine.Machine_3_path;
        Assert.Equal(4, first.Length);
        // Moving the first path node after the first read would show up in a second read of the
        // scene; the same array with its old point proves that the path was kept.
        machine.Node.Find("path")!.GetChild(0).LocalPosition = new Vector3(9, 9, 9);
        Assert.Same(first, machine.Machine_3_path);
        Assert.NotEqual(new Vector3(9, 9, 9), machine.Machine_3_path[0]);
    }

    [Fact]
    public void The_belt_interval_comes_from_the_machine_belt_or_defaults_to_0_3()
    {
        var worker = Machine(SeafoodType.Fish).worker!;
        Assert.Equal(MainBelt.GetCaseGapTime(), ExpansionMethod.GetCaseGapTime(worker));
        // Both broken links in the chain from worker to machine to belt are tried: first a worker
        // without a machine, then one whose machine was given no belt.
        var loose = new Node("loose").AddComponent<WorkerBaseCom>();
        Assert.Equal(0.3f, ExpansionMethod.GetCaseGapTime(loose));
        var beltless = new Node("m").AddComponent<ProcessingMachineCom>();
        loose.SetProcessingMachine(beltless);
        Assert.Equal(0.3f, ExpansionMethod.GetCaseGapTime(loose));
    }

    [Fact]
    public void A_crate_of_the_right_kind_but_another_stage_is_never_taken()
    {
        StopGenerators();
        var machine = Machine(SeafoodType.Fish);
        var crate = NewCrate(SeafoodType.Fish, ProcessType.DoubleProcessed);
        var slot = PutOnBelt(crate, machine.SplineInPos - 6f);
        // The crate has to ride from 6 before the in position to 4 past it, well through the
        // worker's reach. At the belt's 2 units per second that takes about 5 seconds, half the
        // time allowed.
        Assert.True(Host.RunUntil(() => slot.Distance > machine.SplineInPos + 4f, 10f));
        Assert.Same(slot, crate.PosTrans);
        Assert.IsType<GetItemState>(machine.worker!.GetCurrentState());
    }

    [Fact]
    public void A_fish_crate_goes_in_raw_and_comes_back_processed_on_the_belt_at_the_out_position()
    {
        StopGenerators();
        var machine = Machine(SeafoodType.Fish);
        var raw = NewCrate(SeafoodType.Fish, ProcessType.Row);
        PutOnBelt(raw, machine.SplineInPos - 4f);
        Assert.True(Host.RunUntil(() => !raw.IsAlive, 10f), "the worker never took the raw crate");

        // The processed crate starts out inactive, so the search has to include inactive nodes.
        // SingleOrDefault gives null while there is none and throws if the machine ever holds two.
        CasesCom? Processed() => machine.Node.GetComponentsInChildren<CasesCom>(includeInactive: true).SingleOrDefault();
        Assert.True(Host.RunUntil(() => Processed() != null, 5f), "the machine made no processed crate");
        var processed = Processed()!;
        Assert.False(processed.Node.ActiveSelf);
        Assert.Equal(ProcessType.DoubleProcessed, processed.GetProcessType());
        Assert.True(Host.RunUntil(() => processed.Node.ActiveSelf, 10f));
        // It stays hidden until the worker stands at the put-on position.
        Assert.True(Vector3.Distance(machine.worker!.Node.LocalPosition, machine.GetPutOnCasePos()) < 0.01f);

        Assert.True(Host.RunUntil(() => processed.PosTrans != null, 20f), "the processed crate never rejoined the belt");
        // Slots lie just over 2 units apart, so a margin of 2.5 lets the crate land about one slot
        // away from the exact out position.
        Assert.InRange(processed.PosTrans!.Distance, machine.SplineOutPos - 2.5f, machine.SplineOutPos + 2.5f);
        Assert.True(Host.RunUntil(() => machine.worker.GetCurrentState() is GetItemState, 10f));
    }

    [Fact]
    public void Two_queued_crates_are_carried_one_after_the_other_without_going_home()
    {
        StopGenerators();
        var machine = Machine(SeafoodType.Fish);
        var worker = machine.worker!;
        // The worker is made idle so that it does not reach for belt crates while the test calls
        // the animation callbacks by hand.
        worker.ChangeIdleState();
        machine.OnAnimationBegin();
        machine.OnAnimationBegin();
        Assert.Equal(2, machine.OutputCases.Count);
        // Two crates are queued but only one end of the clip is reported, so the second has to be
        // fetched from the queue by the worker itself.
        machine.OnAnimationEnd();
        var states = new List<BaseState?>();
        for (int i = 0; i < 60 * 20 && !(worker.GetCurrentState() is GetItemState); i++)
        {
            Host.Step();
            var s = worker.GetCurrentState();
            // States are compared by reference, not by type, so two PutItemState objects in a row
            // are recorded as two carries.
            if (states.Count == 0 || !ReferenceEquals(states[^1], s)) states.Add(s);
        }
        Assert.Equal(new[] { typeof(PutItemState), typeof(PutItemState), typeof(GetItemState) }, states.Select(s => s!.GetType()));
    }

    [Fact]
    public void A_walk_to_where_the_worker_stands_takes_no_time_and_clears_the_walk_flag()
    {
        var worker = Machine(SeafoodType.Fish).worker!;
        worker.ChangeIdleState();
        bool arrived = false;
        // The callback notes arrival only if the Walk flag is already false, so the flag must be
        // cleared before the callback runs.
        worker.WalkTo(worker.Node.LocalPosition, worker.WalkSpeed, () => arrived = worker.anim!.GetBool("Walk") == false);
        Host.Step();
        Assert.True(arrived);
    }

    [Fact]
    public void A_croaker_worker_walks_the_machine_path_during_the_clip_and_takes_the_crate_where_the_machine_shows_it()
    {
        StopGenerators();
        var machine = Machine(SeafoodType.Croaker);
        var worker = machine.worker!;
        var path = machine.Machine_3_path;
        var raw = NewCrate(SeafoodType.Croaker, ProcessType.Row);
        PutOnBelt(raw, machine.SplineInPos - 4f);
        Assert.True(Host.RunUntil(() => !raw.IsAlive, 10f), "the worker never took the raw crate");
        Assert.True(Host.RunUntil(() => machine.OutputCases.Count == 1, 2f), "the clip made no processed crate");
        var crate = machine.OutputCases.Peek();

        // The clip ends, and hands the crate over, only once the walk round the machine is done.
        bool handedOver = false;
        for (int i = 0; i < 60 * 5 && !handedOver; i++)
        {
            // The position is taken before the step because the step that changes the state may
            // already move the worker on. Y is replaced with the path's own, so only the
            // horizontal distance to the last point counts.
            var before = worker.Node.LocalPosition;
            Host.Step();
            handedOver = worker.GetCurrentState() is PutItemState;
            if (!handedOver) continue;
            Assert.True(Vector3.Distance(before with { Y = path[3].Y }, path[3]) < 0.01f, $"the walk was still under way at {before}");
        }
        Assert.True(handedOver);

        // Shown first where the machine puts it, then carried into the hand.
        var spot = Vector3.Transform(new Vector3(-0.56f, 0, 0.76f), machine.Node.WorldMatrix);
        Assert.True(crate.Node.ActiveInHierarchy);
        Assert.Same(worker.hand, crate.Node.Parent);
        // The crate is already a child of the hand but still stands where the machine shows it, so
        // changing its parent must keep its world position. The move to hand_offset follows and is
        // over within 0.25 seconds.
        Assert.True(Vector3.Distance(spot, crate.Node.WorldPosition) < 0.01f, $"shown at {crate.Node.WorldPosition}, not at {spot}");
        Host.RunSeconds(0.25f);
        Assert.Equal(worker.hand_offset, crate.Node.LocalPosition);
    }
}

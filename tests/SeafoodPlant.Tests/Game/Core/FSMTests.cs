/*
 * Checks the priority, fallback, pending-state and timing rules of FSM, and the component that
 * steps one each frame. States derived from Noting write their enter, execute and exit calls to
 * one static journal, so tests can compare the exact order. xUnit builds a new test object for
 * each test, and its constructor empties the journal so that nothing carries over.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

public class FSMTests : WorldTest
{
    static readonly List<string> journal = new();

    class Noting : BaseState
    {
        readonly string name;
        public Noting(string name) => this.name = name;
        public override void Enter() => journal.Add(name + ".enter");
        public override void Execute() => journal.Add(name + ".execute");
        public override void Exit() => journal.Add(name + ".exit");
    }

    sealed class Idle : Noting { public Idle() : base("idle") { } }
    sealed class Fetch : Noting { public Fetch(string n = "fetch") : base(n) { } }

    public FSMTests() => journal.Clear();

    [Fact]
    public void A_change_below_the_running_priority_is_refused()
    {
        var fsm = new FSM();
        fsm.ChangeState(new Fetch(), 2);
        // With no priority given, the change ranks below 2 and is refused. Fetch keeps running and
        // the journal shows no trace of the attempt.
        fsm.ChangeState(new Idle());
        Assert.IsType<Fetch>(fsm.GetCurrentState());
        // An equal priority is enough to replace the running state. The old state's exit comes
        // before the new one's enter.
        fsm.ChangeState(new Idle(), 2);
        Assert.IsType<Idle>(fsm.GetCurrentState());
        Assert.True(fsm.IsPriEqualOrThanCurrent(2));
        Assert.Equal(new[] { "fetch.enter", "fetch.exit", "idle.enter" }, journal);
    }

    [Fact]
    public void Stopping_falls_back_to_the_default_state_or_leaves_the_machine_idle()
    {
        var fsm = new FSM();
        var idle = new Idle();
        fsm.SetDefaultState(idle);
        fsm.ChangeState(new Fetch(), 3);
        // Stopping must also give up priority 3. If it were kept, the check for priority 1 below
        // would fail.
        fsm.StopCurrentState();
        Assert.Same(idle, fsm.GetCurrentState());
        Assert.True(fsm.IsPriEqualOrThanCurrent(1)); // the default runs at priority 1

        var bare = new FSM();
        bare.ChangeState(new Fetch());
        bare.StopCurrentState();
        Assert.Null(bare.GetCurrentState());
        journal.Clear();
        // With neither a current nor a default state, Update has nothing to run and must do so
        // quietly.
        bare.Update();
        Assert.Empty(journal);
    }

    [Fact]
    public void The_first_update_enters_the_default_without_recording_a_time()
    {
        var fsm = new FSM();
        var idle = new Idle();
        fsm.SetDefaultState(idle);
        fsm.Update();
        fsm.Update();
        // The update that enters a state does not execute it as well: the first gives enter, the
        // second execute.
        Assert.Equal(new[] { "idle.enter", "idle.execute" }, journal);
        // -1 is the answer for a state type with no recorded entry. Entering the default through
        // Update records none.
        Assert.Equal(-1f, fsm.GetLastStateEnterTime(idle));
    }

    [Fact]
    public void Entry_times_are_kept_per_state_type_in_game_time()
    {
        var fsm = new FSM();
        Host.RunFrames(30);
        fsm.ChangeState(new Fetch("a"));
        Host.RunFrames(30);
        var second = new Fetch("b");
        fsm.ChangeState(second);
        // The lookup goes by type, so an instance that was never entered finds the time of "b".
        // Sixty frames of 1/60 s give 1 s, which has replaced the 0.5 s recorded for "a".
        Assert.Equal(1f, fsm.GetLastStateEnterTime(new Fetch("other")), 3);
        Assert.Equal(-1f, fsm.GetLastStateEnterTime(new Idle()));
        Assert.Same(second, fsm.GetCurrentState());
    }

    [Fact]
    public void A_pending_state_is_taken_at_the_next_switch_and_can_be_cleared()
    {
        var fsm = new FSM();
        fsm.SetDefaultState(new Idle());
        fsm.SetNextState(new Fetch(), 2);
        // The pending state wins over the default and brings its own priority 2, so a check for
        // priority 1 now fails.
        fsm.StopCurrentState();
        Assert.IsType<Fetch>(fsm.GetCurrentState());
        Assert.False(fsm.IsPriEqualOrThanCurrent(1));
        fsm.SetNextState(new Fetch());
        fsm.ClearNextState();
        Assert.Null(fsm.GetNextState());
    }

    [Fact]
    public void The_component_steps_its_machine_every_frame()
    {
        var com = new Node("worker").AddComponent<Worker>();
        com.SetDefaultState(new Idle());
        Host.RunFrames(3);
        // Three frames give one enter and two executes, so the component updates its machine once
        // per frame.
        Assert.Equal(new[] { "idle.enter", "idle.execute", "idle.execute" }, journal);
        Assert.False(com.IsUnlocked());
        com.SetUnlock(true);
        Assert.True(com.IsUnlocked());
    }

    sealed class Worker : BaseObjCom { }
}

/*
 * Checks SupportBehavior, the persistent host that runs registered callbacks on each kind of
 * update and after delays, together with the two singleton bases and DontDestroyCom. Callbacks
 * append to calls while the tests step the host by whole frames or by exact seconds, then compare
 * the order. The flag of a delayed callback picks its clock: true counts down with frames and
 * ignores the time scale, false counts down with physics steps, which stop at scale zero.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

public class SupportBehaviorTests : WorldTest
{
    readonly List<string> calls = new();
    void A() => calls.Add("A");
    void B() => calls.Add("B");

    [Fact]
    public void The_host_is_one_persistent_node()
    {
        var host = SupportBehavior.inst!;
        Assert.Same(host, SupportBehavior.inst);
        Assert.Equal("SupBehavior", host.Node.Name);
        Assert.Same(World.PersistentScene, host.Node.Scene);
    }

    [Fact]
    public void Update_actions_are_kept_once_and_run_newest_first()
    {
        SupportBehavior.AddUpdateAction(A);
        SupportBehavior.AddUpdateAction(A);
        SupportBehavior.AddUpdateAction(B);
        SupportBehavior.AddLateUpdateAction(() => calls.Add("late"));
        SupportBehavior.AddFixedUpdateAction(() => calls.Add("fixed"));
        // 0.02 s is long enough for one physics step, so all three kinds run: fixed, then update,
        // then late. The second registration of A was ignored.
        Host.Step(0.02f);
        Assert.Equal(new[] { "fixed", "B", "A", "late" }, calls);
        SupportBehavior.RemoveUpdateAction(B);
        calls.Clear();
        // One millisecond is too short for another physics step, so "fixed" is missing this time.
        Host.Step(0.001f);
        Assert.Equal(new[] { "A", "late" }, calls);
    }

    [Fact]
    public void A_callback_that_withdraws_itself_does_not_disturb_the_others()
    {
        Action? self = null;
        self = () => { calls.Add("self"); SupportBehavior.RemoveUpdateAction(self!); };
        SupportBehavior.AddUpdateAction(A);
        SupportBehavior.AddUpdateAction(self);
        SupportBehavior.AddUpdateAction(B);
        Host.RunFrames(2);
        // The first frame gives B, self, A and the second B, A. Removing an entry while the list
        // is being walked must not make the walk skip A.
        Assert.Equal(new[] { "B", "self", "A", "B", "A" }, calls);
    }

    [Fact]
    public void A_failing_callback_ends_that_list_for_the_frame_and_is_logged()
    {
        SupportBehavior.AddUpdateAction(A);
        // Added last, so it runs first, and A behind it is not reached in this frame.
        // EvtDispatcher differs here: it carries on after a listener that throws.
        SupportBehavior.AddUpdateAction(() => throw new InvalidOperationException("bad action"));
        Host.Step();
        Assert.Empty(calls);
        Assert.Contains(Errors(), e => e.Contains("bad action"));
    }

    [Fact]
    public void Duplicate_delayed_callbacks_fire_once_when_the_first_expires()
    {
        SupportBehavior.AddCallbackAfter(0.1f, A, true);
        SupportBehavior.AddCallbackAfter(0.5f, A, true);
        Host.RunFrames(7); // a little past 0.1 s
        Assert.Equal(new[] { "A" }, calls);
        // Another second goes well past the 0.5 s delay. Nothing more is heard, because the first
        // expiry also dropped the second task.
        Host.RunFrames(60);
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void Scaled_callbacks_count_physics_steps_and_wait_at_time_scale_zero()
    {
        SupportBehavior.AddCallbackAfter(0.1f, A, false);
        SupportBehavior.AddCallbackAfter(0.1f, B, true);
        FrameTime.Scale = 0;
        // One second of frames is enough for B, which ignores the scale, while A makes no progress
        // at all.
        Host.RunFrames(60);
        Assert.Equal(new[] { "B" }, calls);
        FrameTime.Scale = 1;
        // Six frames of 1/60 s make the 0.1 s of game time that A was waiting for.
        Host.RunFrames(6);
        Assert.Equal(new[] { "B", "A" }, calls);
    }

    [Fact]
    public void A_zero_second_callback_runs_at_the_next_count_down_of_its_kind()
    {
        SupportBehavior.AddCallbackAfter(0, A, true);
        SupportBehavior.AddCallbackAfter(0, B, false);
        Host.Step(0.01f); // a frame, but no physics step yet
        Assert.Equal(new[] { "A" }, calls);
        // Two steps of 0.01 s add up to the time of one physics step, and only then is B counted
        // down.
        Host.Step(0.01f);
        Assert.Equal(new[] { "A", "B" }, calls);
    }

    [Fact]
    public void RemoveCallback_drops_every_pending_task_of_that_callback()
    {
        SupportBehavior.AddCallbackAfter(0.1f, A, true);
        SupportBehavior.AddCallbackAfter(0.2f, A, false);
        SupportBehavior.AddCallbackAfter(0.1f, B, true);
        // A has one task on each clock and both must go. The 30 frames that follow, 0.5 s, outlast
        // both delays.
        SupportBehavior.RemoveCallback(A);
        Host.RunFrames(30);
        Assert.Equal(new[] { "B" }, calls);
    }

    [Fact]
    public void After_quit_the_host_is_gone_and_registrations_are_ignored()
    {
        // Fetched before the quit, since inst returns null afterwards even though the node is
        // still alive.
        var host = SupportBehavior.inst!;
        SupportBehavior.AddUpdateAction(B);
        Platform.Quit();
        Assert.Null(SupportBehavior.inst);
        SupportBehavior.AddUpdateAction(A);
        SupportBehavior.AddFixedUpdateAction(A);
        SupportBehavior.AddLateUpdateAction(A);
        SupportBehavior.AddCallbackAfter(0, A, true);
        SupportBehavior.AddCallbackAfter(0, A, false);
        Assert.True(host.IsAlive);
        // The headless host refuses to step a game that has quit, so the frames are run directly;
        // B, registered before the quit, shows that they reach the old host.
        for (int i = 0; i < 3; i++) World.RunFrame(0.02f);
        // Three frames give B three times and no A, so none of the five late registrations took
        // effect, not even the zero-second ones.
        Assert.Equal(new[] { "B", "B", "B" }, calls);
    }

    [Fact]
    public void Singletons_are_made_once_and_a_scene_instance_is_found()
    {
        Assert.Same(Plain.inst, Plain.inst);
        Assert.Equal(1, Plain.inst.Inits);
        var placed = new Node("placed").AddComponent<Placed>();
        // inst picks up the component already placed in the scene instead of making a second one,
        // and initialises it once.
        Assert.Same(placed, Placed.inst);
        Assert.Equal(1, placed.Inits);
        Node.Destroy(placed.Node);
        Host.Step();
        // With the placed instance destroyed, inst makes a new one on a persistent node named
        // after the class.
        var made = Placed.inst;
        Assert.NotSame(placed, made);
        Assert.Equal("Placed", made.Node.Name);
        Assert.Same(World.PersistentScene, made.Node.Scene);
    }

    [Fact]
    public void DontDestroyCom_keeps_its_node_across_scenes()
    {
        SceneRegistry.Register("Next", _ => { });
        var ear = new Node("ear");
        ear.AddComponent<DontDestroyCom>();
        // Loading a scene takes the nodes of the previous one with it, unless they were moved out
        // as DontDestroyCom does for its own.
        SceneLoading.Load("Next");
        Assert.True(ear.IsAlive);
    }

    public sealed class Plain : Singleton<Plain>
    {
        public int Inits;
        public override void OnInit() => Inits++;
    }

    public sealed class Placed : MonoSingleton<Placed>
    {
        public int Inits;
        public override void OnInit() => Inits++;
    }
}

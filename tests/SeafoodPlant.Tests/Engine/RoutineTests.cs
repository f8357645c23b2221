/*
 * Runs routines and delayed calls on a component and checks the exact frame in which they resume,
 * stop or fail. Waits writes a journal line with the frame number on each side of a single yield,
 * so its end line tells when the wait was over. Time moves only through Host.Step and
 * Host.RunFrames, at 60 frames a second unless a step length is given. The tests therefore turn
 * seconds into frame numbers, and 0.5 seconds becomes 30 frames.
 */
using System.Collections;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class RoutineTests : WorldTest
{
    class Host_ : Component { }

    readonly List<string> journal = new();
    readonly Component owner;

    public RoutineTests() => owner = new Node("owner").AddComponent<Host_>();

    IEnumerator Waits(object wait, string tag)
    {
        journal.Add(tag + ":begin@" + FrameTime.FrameCount);
        yield return wait;
        journal.Add(tag + ":end@" + FrameTime.FrameCount);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_next_frame()
    {
        var r = owner.StartRoutine(Waits(null!, "a"));
        // The begin line is there at frame 0, before any step, so StartRoutine itself runs the
        // body up to the yield.
        Assert.Equal(new[] { "a:begin@0" }, journal);
        Host.Step();
        Assert.Equal("a:end@1", journal[^1]);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_and_real_waits_do_not()
    {
        owner.StartRoutine(Waits(new WaitSeconds(0.5f), "scaled"));
        owner.StartRoutine(Waits(new WaitRealSeconds(0.5f), "real"));
        // With the scale at 0 the real wait still ends after 30 frames, while the scaled one has
        // its whole 0.5 seconds left at frame 60 and ends at 60 + 30 = 90.
        FrameTime.Scale = 0;
        Host.RunFrames(60);
        Assert.Contains("real:end@30", journal);
        Assert.DoesNotContain(journal, j => j.StartsWith("scaled:end"));
        FrameTime.Scale = 1;
        Host.RunFrames(30);
        Assert.Contains("scaled:end@90", journal);
    }

    [Fact]
    public void Physics_waits_resume_after_the_next_step_and_not_at_time_scale_zero()
    {
        var r = owner.StartRoutine(Waits(WaitPhysicsStep.Next, "p"));
        FrameTime.Scale = 0;
        Host.RunFrames(10);
        Assert.True(r.IsRunning);
        FrameTime.Scale = 1;
        // A physics step takes 0.02 scaled seconds, so the first 0.01 is too short for one and the
        // second completes it.
        Host.Step(0.01f);
        Assert.True(r.IsRunning);
        Host.Step(0.01f);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Routines_wait_for_loads_and_for_each_other()
    {
        SceneRegistry.Register("Extra", _ => new Node("extra"));
        var load = SceneLoading.LoadAsync("Extra", LoadMode.Additive);
        // The second routine waits on the first one's handle, so the first has to be started
        // before it.
        var first = owner.StartRoutine(Waits(load, "load"));
        owner.StartRoutine(Waits(first, "after"));
        Host.Step();
        Assert.Equal(0.5f, load.Progress);
        Host.Step();
        Assert.True(load.IsDone);
        Assert.Contains("load:end@2", journal);
        Host.Step();
        // The frame in the journal is 2 although a third step has run: the waiting routine resumes
        // in the same frame in which the one it waits for ends.
        Assert.Contains("after:end@2", journal);
    }

    [Fact]
    public void Routines_end_with_their_host_and_on_stop()
    {
        var a = owner.StartRoutine(Waits(new WaitSeconds(1), "a"));
        var b = owner.StartRoutine(Waits(new WaitSeconds(1), "b"));
        // One routine ends through its handle and the other through its destroyed node. The 120
        // frames are twice the one-second wait, so a survivor would have written its end line.
        b.Stop();
        Node.Destroy(owner.Node);
        Host.RunFrames(120);
        Assert.False(a.IsRunning);
        Assert.DoesNotContain(journal, j => j.Contains(":end"));
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Waits(null!, "late")));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended()
    {
        static IEnumerator Fails()
        {
            // The yield puts the exception into the next frame, so it is thrown while Host.Step
            // runs and not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var r = owner.StartRoutine(Fails());
        Host.Step();
        Assert.False(r.IsRunning);
        Assert.Contains(Errors(), e => e.Contains("routine broke"));
    }

    [Fact]
    public void A_delayed_call_resumes_where_a_routine_with_the_same_wait_would()
    {
        owner.StartRoutine(Waits(new WaitSeconds(0.5f), "routine"));
        owner.CallAfter(0.5f, () => journal.Add("call@" + FrameTime.FrameCount));
        owner.CallAfterRealTime(0.5f, () => journal.Add("real@" + FrameTime.FrameCount));
        FrameTime.Scale = 0;
        Host.RunFrames(60);
        Assert.Equal(new[] { "routine:begin@0", "real@30" }, journal);
        FrameTime.Scale = 1;
        Host.RunFrames(60);
        // Both waits end in frame 90, and the list compares order too: the routine was started
        // first and resumes first.
        Assert.Equal(new[] { "routine:begin@0", "real@30", "routine:end@90", "call@90" }, journal);
    }

    [Fact]
    public void Delayed_calls_end_with_their_host_or_its_stopped_routines_and_a_failing_one_is_logged()
    {
        var other = new Node("other").AddComponent<Host_>();
        owner.CallAfter(0.1f, () => journal.Add("stopped"));
        other.CallAfter(0.1f, () => journal.Add("destroyed"));
        // Only calls already waiting are dropped, so the owner can take new ones right after this.
        owner.StopAllRoutines();
        Node.Destroy(other.Node);
        owner.CallAfter(0.2f, () => throw new InvalidOperationException("call broke"));
        owner.CallAfter(0.3f, () => journal.Add("after the failure"));
        // At 60 frames a second the throwing call is due near frame 12 and the last one near frame
        // 18, so the last one shows that a failure does not hold up later calls.
        Host.RunFrames(30);
        Assert.Equal(new[] { "after the failure" }, journal);
        Assert.Contains(Errors(), e => e.Contains("call broke"));
        Assert.Throws<InvalidOperationException>(() => other.CallAfter(0.1f, () => { }));
    }

    [Fact]
    public void Delayed_calls_reuse_their_records_and_allocate_nothing_once_warm()
    {
        int calls = 0;
        Action again = null!;
        // The call books itself again every 0.05 seconds, about 3 frames, which gives some 40
        // calls in 120 frames. The variable is declared first because the lambda has to capture
        // itself.
        again = () => { calls++; owner.CallAfter(0.05f, again); };
        owner.CallAfter(0.05f, again);
        // These frames let records and other first-use allocations happen before the count is
        // taken. The counter covers the current thread only.
        Host.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(calls > 20, $"only {calls} calls");
    }
}

/*
 * Checks the order in which a component's hooks run, from creation through frames to destruction,
 * and how failures and application notices are passed on. Probe writes its tag and the hook's name
 * to the static Probe.Journal, which tests clear to look at one phase alone. Waking runs create
 * and enable at once, start waits for the first frame, and destruction waits for a frame's end.
 * Many steps last only 0.001 s, too short for a physics step, which keeps p.physics out of the
 * journal.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class LifecycleTests : WorldTest
{
    [Fact]
    public void Hooks_run_in_frame_order_and_first_run_comes_before_the_first_update()
    {
        var node = new Node("n");
        // The node is active, so create and enable have run by the time AddComponent returns; only
        // start is left for the first frame.
        node.AddComponent<Probe>();
        Assert.Equal(new[] { "p.create", "p.enable" }, Probe.Journal);

        Probe.Journal.Clear();
        Host.Step(0.02f); // exactly one physics step
        Assert.Equal(new[] { "p.start", "p.physics", "p.update", "p.after" }, Probe.Journal);

        Probe.Journal.Clear();
        Host.Step(0.01f); // not enough scaled time for a step
        Assert.Equal(new[] { "p.update", "p.after" }, Probe.Journal);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_a_sleeping_node_wakes_its_components_on_activation()
    {
        var parent = new Node("parent");
        var child = new Node("child", parent);
        // The child's own switch stays on, but a sleeping parent is enough to hold back its hooks,
        // even create.
        parent.SetActive(false);
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Journal); // not created while its parent sleeps
        Host.Step();
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.create", "p.enable" }, Probe.Journal);
        Probe.Journal.Clear();
        // The child goes to sleep again before its first frame, so the step brings no p.start,
        // only the disable.
        child.SetActive(false);
        Host.Step();
        Assert.Equal(new[] { "p.disable" }, Probe.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(parent.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_updated()
    {
        var node = new Node("n");
        var parked = new Node("parked");
        // On an active node the probe would be enabled inside AddComponent, before it could be
        // switched off. On a sleeping one Enabled can be cleared first, so waking runs create
        // alone, and enable and start follow once it is switched on.
        parked.SetActive(false);
        var p = parked.AddComponent<Probe>();
        p.Enabled = false;
        parked.SetActive(true);
        Host.Step();
        Assert.Equal(new[] { "p.create" }, Probe.Journal);
        p.Enabled = true;
        Host.Step(0.001f);
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.after" }, Probe.Journal);
        Assert.True(node.IsAlive);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_children_first()
    {
        var parent = new Node("parent");
        // The tag changes after create and enable were journaled under the old one; those entries
        // are cleared below, before the part that matters.
        parent.AddComponent<Probe>().Tag = "parent";
        var child = new Node("child", parent);
        var childProbe = child.AddComponent<Probe>();
        childProbe.Tag = "child";
        Host.Step(0.001f);
        Probe.Journal.Clear();

        // Only marks the parent. The next frame still updates both nodes, parent first, and then
        // takes them down child first, with disable before destroy for each, so a child can still
        // rely on its parent in its last hooks.
        Node.Destroy(parent);
        Assert.True(parent.IsAlive); // still usable for the rest of the frame
        Host.Step(0.001f);
        Assert.Equal(new[] { "parent.update", "child.update", "parent.after", "child.after",
                             "child.disable", "child.destroy", "parent.disable", "parent.destroy" }, Probe.Journal);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(childProbe.IsAlive);
        Assert.False(Node.Alive(child));
        Assert.Empty(World.ActiveScene.RootNodes);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_node()
    {
        var node = new Node("n");
        var p = node.AddComponent<Probe>();
        // Waits for the end of the frame like a node's destruction, so the step is needed before
        // the probe counts as dead.
        Component.Destroy(p);
        Host.Step(0.001f);
        Assert.True(node.IsAlive);
        Assert.False(p.IsAlive);
        Assert.Null(node.GetComponent<Probe>());
        Assert.Equal("p.destroy", Probe.Journal[^1]);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        new Node("bad").AddComponent<Throws>();
        new Node("good").AddComponent<Probe>();
        Host.Step(0.001f);
        Assert.Contains("p.update", Probe.Journal);
        // The log entry starts with the class and the hook, which tells whose hook failed. An
        // ordinary exception leaves FatalError null and the world running.
        Assert.Contains(Errors(), e => e.StartsWith("Throws.OnUpdate: ") && e.Contains("boom"));
        Assert.Null(World.FatalError);
    }

    [Fact]
    public void A_fatal_error_stops_the_host()
    {
        new Node("fatal").AddComponent<Fatal>();
        // A FatalException makes the step return false and is kept in FatalError. After that the
        // host refuses to go on: RunFrames reports 0 frames run.
        Assert.False(Host.Step());
        Assert.Equal("stop here", World.FatalError!.Message);
        Assert.Equal(0, Host.RunFrames(10));
    }

    [Fact]
    public void Application_pause_focus_and_quit_reach_every_created_component()
    {
        // No frame is stepped, so the journal has no p.start: the notices reach a component that
        // was created but has not started yet.
        new Node("n").AddComponent<Probe>();
        World.NotifyPause(true);
        World.NotifyFocus(false);
        Platform.Quit();
        Assert.Equal(new[] { "p.create", "p.enable", "p.pause:True", "p.focus:False", "p.quit" }, Probe.Journal);
        Assert.False(Host.Running);
    }

    class Throws : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Differs from Throws only in the exception type, and that alone decides between a logged
    /// error and a stopped host.
    /// </summary>
    class Fatal : Component
    {
        protected override void OnUpdate() => throw new FatalException("stop here");
    }
}

/*
 * Follows scene loads from the request to the finished scene, for asynchronous, additive, failed
 * and immediate loads. A test registers a builder under a name, asks SceneLoading for that name
 * and steps frames until the load is done. An asynchronous load stands at 0 when requested, at 0.5
 * after one step, and is done after the second. The two components at the end record when their
 * callbacks run.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class SceneLoadingTests : WorldTest
{
    [Fact]
    public void Async_loads_report_progress_and_build_on_a_later_frame()
    {
        SceneRegistry.Register("Main", _ => new Node("main"));
        SceneRegistry.Register("Overlay", _ => new Node("overlay"));
        var main = SceneLoading.LoadAsync("Main");
        Assert.Equal(0f, main.Progress);
        Host.Step();
        Assert.False(main.IsDone);
        Assert.Equal(0.5f, main.Progress);
        Host.Step();
        Assert.True(main.IsDone);
        Assert.Equal(1f, main.Progress);
        Assert.Equal("Main", World.ActiveScene.Name);

        var overlay = SceneLoading.LoadAsync("Overlay", LoadMode.Additive);
        Host.RunFrames(2);
        Assert.True(overlay.IsDone);
        Assert.Equal(new[] { "Main", "Overlay" }, World.LoadedScenes.Select(s => s.Name));
        // The additive scene joins the list after the first one but does not become the active
        // scene.
        Assert.Equal("Main", World.ActiveScene.Name);
        Assert.NotNull(World.FindNode("overlay"));
    }

    [Fact]
    public void Nodes_made_by_a_builder_start_in_the_frame_the_scene_appears()
    {
        SceneRegistry.Register("Game", _ => new Node("g").AddComponent<Starter>());
        SceneLoading.LoadAsync("Game");
        Host.RunFrames(2);
        // The builder runs in the second frame and OnStart follows in that same frame. An OnStart
        // that never ran would leave 0 here.
        Assert.Equal(2, World.FindComponent<Starter>()!.StartedFrame);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_completes_as_failed()
    {
        var load = SceneLoading.LoadAsync("Nowhere");
        // The error is logged inside LoadAsync, yet the load counts as done only after a step, so
        // code that waits on it still sees it finish in a later frame.
        Assert.Contains(Errors(), e => e.Contains("Nowhere"));
        Assert.False(load.IsDone);
        Host.Step();
        Assert.True(load.IsDone);
        Assert.True(load.Failed);
        Assert.Null(load.Scene);
    }

    [Fact]
    public void Components_of_a_scene_being_built_wake_with_their_settings_once_the_scene_stands()
    {
        var heard = new List<string>();
        SceneRegistry.Register("Built", _ =>
        {
            var root = new Node("root");
            var first = root.AddComponent<Configured>();
            var child = new Node("child", root).AddComponent<Configured>();
            first.Setting = "root's";
            first.Journal = heard;
            child.Setting = "child's";
            child.Journal = heard;
            // Still inside the builder: both components are added and configured, but neither has
            // woken. If AddComponent woke them here, the callbacks would see "unset" and no
            // journal.
            Assert.Empty(heard);
        });
        SceneLoading.Load("Built");
        Assert.Equal(new[] { "create root's", "enable root's", "create child's", "enable child's" }, heard);

        // Outside a build a component wakes inside AddComponent, as before.
        var late = new Node("late").AddComponent<Configured>();
        Assert.Null(late.Journal);
        Assert.True(late.Woke);
    }

    class Configured : Component
    {
        public string Setting = "unset";
        /// <summary>
        /// Null until a test assigns it, so a component that wakes inside AddComponent writes
        /// nothing here and only Woke shows that OnCreate ran.
        /// </summary>
        public List<string>? Journal;
        public bool Woke;

        protected override void OnCreate()
        {
            Woke = true;
            Journal?.Add("create " + Setting);
        }

        protected override void OnEnable() => Journal?.Add("enable " + Setting);
    }

    class Starter : Component
    {
        public int StartedFrame;
        protected override void OnStart() => StartedFrame = FrameTime.FrameCount;
    }
}

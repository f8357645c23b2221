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
        Assert.Equal("Main", World.ActiveScene.Name);
        Assert.NotNull(World.FindNode("overlay"));
    }

    [Fact]
    public void Nodes_made_by_a_builder_start_in_the_frame_the_scene_appears()
    {
        SceneRegistry.Register("Game", _ => new Node("g").AddComponent<Starter>());
        SceneLoading.LoadAsync("Game");
        Host.RunFrames(2);
        Assert.Equal(2, World.FindComponent<Starter>()!.StartedFrame);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_completes_as_failed()
    {
        var load = SceneLoading.LoadAsync("Nowhere");
        Assert.Contains(Errors(), e => e.Contains("Nowhere"));
        Assert.False(load.IsDone);
        Host.Step();
        Assert.True(load.IsDone);
        Assert.True(load.Failed);
        Assert.Null(load.Scene);
    }

    class Starter : Component
    {
        public int StartedFrame;
        protected override void OnStart() => StartedFrame = FrameTime.FrameCount;
    }
}

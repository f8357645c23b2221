/*
 * Checks how SceneManager loads one or more scenes, reports progress and decides that a change is
 * finished. ChangeScene only starts the work; the tests run host frames to move it along, then
 * look at the finish count and the collected progress values. Loading scenes accounts for progress
 * up to 0.7 and preloading bundles for the rest. The constructor registers three small scenes,
 * each with one node whose name shows that it was loaded.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

public class SceneManagerTests : WorldTest
{
    readonly SceneManager scenes;
    readonly List<float> progress = new();
    int finished;

    public SceneManagerTests()
    {
        // The scene manager and Mgr share this cache, so a bundle preloaded by a change can be
        // read through Mgr.cacheMgr.
        Mgr.cacheMgr = new CacheManager(new AssetManager(new LoadManager()));
        scenes = new SceneManager(Mgr.cacheMgr);
        foreach (var name in new[] { "A", "B", "C" }) SceneRegistry.Register(name, _ => new Node("in" + name));
    }

    [Fact]
    public void A_quick_load_finishes_once_two_seconds_of_scaled_time_have_passed()
    {
        scenes.ChangeScene("A", progress.Add, () => finished++, 2f);
        Assert.True(scenes.IsLoadingScene());
        // 119 frames of 1/60 s make about 1.98 s, just short of the 2 s minimum. The scene's node
        // already exists, so only the minimum time holds back the finish.
        Host.RunFrames(119);
        Assert.Equal(0, finished);
        Assert.NotNull(World.FindNode("inA"));
        // Two frames rather than one leave room for float rounding around the 2 s mark.
        Host.RunFrames(2);
        Assert.Equal(1, finished);
        Assert.False(scenes.IsLoadingScene());
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.7f));
    }

    [Fact]
    public void A_change_to_a_scene_nobody_registered_is_logged_and_ends_without_finishing()
    {
        scenes.ChangeScene("Nowhere", progress.Add, () => finished++, 0f);
        Host.RunFrames(10);
        Assert.False(scenes.IsLoadingScene());
        Assert.Equal(0, finished);
        Assert.Single(Errors(), e => e.Contains("'Nowhere'"));
    }

    [Fact]
    public void Three_scenes_share_the_scene_part_of_the_progress()
    {
        scenes.ChangeScene(new List<string> { "A", "B", "C" }, progress.Add, () => finished++, 0f);
        Host.RunFrames(20);
        Assert.Equal(1, finished);
        Assert.Equal(new[] { "A", "B", "C" }, World.LoadedScenes.Select(s => s.Name));
        // Load i of 3 at progress p reports (i/3 + p/3) * 0.7: the second runs from 0.233 towards 0.467.
        var rounded = progress.Select(p => MathF.Round(p, 4)).ToList();
        Assert.Contains(0.2333f, rounded);
        // The second load at half progress: (1/3 + 0.5/3) * 0.7 = 0.35.
        Assert.Contains(0.35f, rounded);
        Assert.Contains(0.4667f, rounded);
        // Sorting changes nothing, so the reported progress never went backwards from one scene to
        // the next.
        Assert.Equal(rounded.OrderBy(p => p), rounded);
        Assert.All(rounded, p => Assert.True(p < 0.7f));
    }

    [Fact]
    public void Nothing_moves_while_the_time_scale_is_zero()
    {
        scenes.ChangeScene("A", progress.Add, () => finished++, 0f);
        // The minimum time is 0 here, so the zero time scale alone keeps the change from finishing
        // during these 120 frames.
        FrameTime.Scale = 0;
        Host.RunFrames(120);
        Assert.Equal(0, finished);
        Assert.True(scenes.IsLoadingScene());
        FrameTime.Scale = 1;
        Host.RunFrames(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_change_waits_for_the_preloaded_bundles()
    {
        string[] panels = ["panel_a", "panel_b", "panel_c"];
        foreach (var name in panels)
            AssetFiles.Write(Path.Combine(DataDir, "AssetBundle", name + ".ab"), AssetFiles.Bundle((name + ".txt", AssetFiles.Text("ui " + name))));
        var data = new SceneData();
        data.sceneNames.Add("A");
        data.requireUIs.AddRange(panels);
        object?[] atFinish = [];
        scenes.ChangeScene(data, progress.Add, () =>
        {
            finished++;
            // Read inside the callback, because the resources must already be in the cache at the
            // moment of finishing, not some frames later.
            atFinish = panels.Select(Mgr.cacheMgr.GetResource).ToArray();
        }, 0f);
        Host.RunFrames(60);

        Assert.Equal(1, finished);
        Assert.Equal(panels.Select(p => "ui " + p), atFinish);
        // The scene part ends at 0.7; each bundle that arrives then adds its share of the last 0.3.
        var rounded = progress.Select(p => MathF.Round(p, 4)).ToList();
        Assert.Equal(rounded.OrderBy(p => p), rounded);
        // With three bundles each share is 0.3 / 3 = 0.1. The value 1.0 is not reported through
        // progress; the end is told by the finish callback.
        Assert.Equal(new[] { 0.7f, 0.8f, 0.9f }, rounded.Where(p => p >= 0.7f).Distinct());
    }

    [Fact]
    public void A_bundle_that_cannot_load_does_not_hold_the_change()
    {
        var data = new SceneData();
        data.sceneNames.Add("A");
        // No bundle file is written for this name. The failed load counts as done and leaves a
        // warning, so the change still finishes.
        data.requireUIs.Add("missing_panel");
        scenes.ChangeScene(data, progress.Add, () => finished++, 0f);
        Host.RunFrames(30);
        Assert.Equal(1, finished);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("missing_panel"));
    }
}

/*
 * Checks the loading panel: its bar glides to a target, its dots cycle, and it closes itself once
 * the bar is full. Open adds the panel through the interface manager, SetLoadingProgress sets the
 * target, and stepping the host moves the bar. With a target short of full the panel stays open.
 * Further tests cover the background at several screen shapes, and a second class measures that
 * running frames allocate nothing.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class LoadingPanelTests : ScreenTest
{
    LoadingPanel Open() => Mgr.uiMgr.Add<LoadingPanel>();

    Slider Bar(LoadingPanel panel) => panel.m_panel!.LoadingSliderSld!;

    [Fact]
    public void A_full_target_fills_an_empty_bar_in_about_a_second_and_the_panel_closes_itself_once()
    {
        var panel = Open();
        int closes = 0;
        panel.onDestroy = () => closes++;
        var node = panel.m_go!;
        panel.SetLoadingProgress(1);
        // GetProgress returns the new target before any step has moved the bar.
        Assert.Equal(1f, panel.GetProgress());
        float start = FrameTime.Elapsed;
        Assert.True(Host.RunUntil(() => Mgr.uiMgr.Get<LoadingPanel>() == null, 3f));
        Assert.InRange(FrameTime.Elapsed - start, 0.95f, 1.1f);
        // Runs on for a second after the close, so that a second call of onDestroy would be
        // counted.
        Host.RunSeconds(1);
        Assert.True(panel.isFinish);
        Assert.Equal(1, closes);
        Assert.False(Node.Alive(node));
    }

    [Fact]
    public void A_raised_target_is_reached_again_in_about_a_second()
    {
        var panel = Open();
        panel.SetLoadingProgress(0.5f);
        // Longer than a glide of about one second, so the bar rests on exactly 0.5.
        Host.RunSeconds(1.2f);
        Assert.Equal(0.5f, Bar(panel).Value);
        panel.SetLoadingProgress(1);
        // The speed is the distance still to go, which makes a glide last about a second whatever
        // its length: from 0.5 to 1 it is 0.5 a second.
        Assert.Equal(0.5f, panel.changeProgressSpeed, 4);
        float start = FrameTime.Elapsed;
        Assert.True(Host.RunUntil(() => Mgr.uiMgr.Get<LoadingPanel>() == null, 3f));
        Assert.InRange(FrameTime.Elapsed - start, 0.95f, 1.1f);
    }

    [Theory]
    [InlineData(0f)]    // never raised
    [InlineData(0.5f)]
    [InlineData(0.99f)] // one step past it would fill the bar and close a screen whose load is not done
    public void A_target_short_of_full_is_held_and_the_panel_stays_with_its_dots_cycling(float target)
    {
        var panel = Open();
        panel.SetLoadingProgress(target);
        var text = panel.m_panel!.LoadingTxt!;
        var shown = new List<(string Text, float At)>();
        // The dots change about every 0.5 seconds, so 2.2 seconds hold four changes and therefore
        // five texts; a sixth is not due before 2.5.
        float end = FrameTime.Elapsed + 2.2f;
        while (FrameTime.Elapsed < end)
        {
            Host.Step();
            if (shown.Count == 0 || shown[^1].Text != text.Content) shown.Add((text.Content, FrameTime.Elapsed));
        }
        Assert.Equal(new[] { "Loading.", "Loading..", "Loading...", "Loading.", "Loading.." }, shown.Select(s => s.Text));
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i].At - shown[i - 1].At, 0.5f, 0.55f);
        Assert.Equal(target, Bar(panel).Value);
        Assert.Same(panel, Mgr.uiMgr.Get<LoadingPanel>());
        Assert.False(panel.isFinish);
    }

    [Fact]
    public void The_loading_text_follows_the_language_and_stops_with_the_closed_panel()
    {
        var panel = Open();
        Host.Step();
        Mgr.localizationMgr.ChangeLanguage(Language.ChineseSimplified);
        // Longer than one interval of the dots, so the text has been written at least once since
        // the language changed.
        Host.RunSeconds(0.6f);
        Assert.StartsWith("加载中.", panel.m_panel!.LoadingTxt!.Content);
        Mgr.uiMgr.Close<LoadingPanel>();
        int dots = panel.loadIndex;
        // Two changes of the dots would fit in this time, so an unchanged index shows that the
        // cycle has stopped.
        Host.RunSeconds(1.2f);
        Assert.Equal(dots, panel.loadIndex);
    }

    /// <summary>
    /// The expected scale is the ratio between the screen's proportions and those of 720 by 1280,
    /// taken so that it is at least 1. For 1080 by 2340 it is (2340 / 1080) / (1280 / 720) =
    /// 1.21875; for the wider 1080 by 1440 it is (1080 / 1440) / (720 / 1280) = 1.3333.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 2340, 1.21875f)]  // taller than the reference: the background grows to cover it
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1440, 1.333333f)] // wider: it grows to cover the width
    [InlineData(1280, 720, 3.160494f)]  // landscape
    public void The_background_is_scaled_to_cover_the_screen(int width, int height, float scale)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        var bg = Open().m_panel!.BGImg!;
        Assert.Equal(scale, bg.Node.LocalScale.X, 4);
        Assert.Equal(new Vector3(bg.Node.LocalScale.X), bg.Node.LocalScale);
    }

    [Fact]
    public void The_background_covers_the_window_again_when_it_changes_shape()
    {
        var panel = Open();
        Host.Step();
        var bg = panel.m_panel!.BGImg!;
        (Platform.ScreenWidth, Platform.ScreenHeight) = (1920, 1080);
        Host.RunFrames(2);
        // 1920 by 1080 has the proportions of 1280 by 720, hence the same scale as that case.
        Assert.Equal(3.160494f, bg.Node.LocalScale.X, 4);
        // A point close to the corner, which the panel takes only if it reaches that far.
        var hit = HitAt(new Vector2(5, 5));
        Assert.True(hit != null && hit.IsDescendantOf(panel.m_go!), hit?.Name);
    }

    [Fact]
    public void The_loading_screen_takes_the_taps_meant_for_the_plant()
    {
        var panel = Open();
        Host.Step();
        var hit = HitAt(new Vector2(Platform.ScreenWidth / 2f, Platform.ScreenHeight / 2f));
        Assert.True(hit != null && hit.IsDescendantOf(panel.m_go!), hit?.Name);
    }
}

/// <summary>
/// Runs on the interface of UIWorldTest, so the test registers the panel's template itself before
/// adding the panel.
/// </summary>
[Collection(ProcessWideTests.Name)]
public class LoadingPanelAllocationTests : SeafoodPlant.Tests.Game.UI.UIWorldTest
{
    [Fact]
    public void The_gliding_bar_and_the_cycling_dots_allocate_nothing_a_frame()
    {
        SeafoodPlant.Content.LoadingPanelTemplate.Register();
        var panel = ui.Add<LoadingPanel>();
        panel.SetLoadingProgress(0.5f);
        // Past the first change of the dots, which makes the texts of the language once, and the bar's first move.
        Host.RunFrames(40);
        // The bar must still be on its way here, or the measured frames would contain no gliding.
        Assert.True(panel.m_panel!.LoadingSliderSld!.Value < 0.5f);
        // The counter covers the current thread, the one that runs the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(140);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The bar has now arrived, so the measured frames held the rest of the glide as well as
        // frames at rest.
        Assert.Equal(0.5f, panel.m_panel!.LoadingSliderSld!.Value);
        Assert.True(panel.loadIndex > 0);
    }
}

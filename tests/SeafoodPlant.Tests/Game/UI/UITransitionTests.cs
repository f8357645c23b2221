/*
 * Checks the panel transitions, first by driving `UIPanelTweenCtrl` directly on bare nodes and
 * then through panels configured in `UIConfig`. An entry sets its start state at once and then
 * moves to its end; an exit keeps the panel listed and alive until it has run, and only then is
 * the panel really closed. Configuration must be in place before a panel opens. Game time is
 * stopped in some tests to show that transitions do not depend on it.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class UITransitionTests : UIWorldTest
{
    /// <summary>
    /// Neither zero for the position nor one for the scale, so a kind that leaves a value alone can
    /// be told from one that resets it.
    /// </summary>
    static readonly Vector3 Rest = new(5, 6, 0);
    static readonly Vector3 RestScale = new(2, 2, 2);

    /// <summary>Each kind from a node resting at (5, 6, 0), scale 2, on a 720 x 1280 screen: where it starts and where it ends.</summary>
    public static TheoryData<eUIEffect, Vector3, Vector3, Vector3, Vector3> Moves => new()
    {
        { eUIEffect.TweenAlphaIn, Rest, Rest, RestScale, RestScale },
        { eUIEffect.TweenHorizontalIn, new(720, 0, 0), Vector3.Zero, RestScale, RestScale },
        { eUIEffect.TweenVerticalIn, new(0, 1280, 0), Vector3.Zero, RestScale, RestScale },
        { eUIEffect.TweenScaleIn, Rest, Rest, Vector3.Zero, Vector3.One },
        { eUIEffect.TweenAlphaOut, Rest, Rest, RestScale, RestScale },
        { eUIEffect.TweenHorizontalOut, Vector3.Zero, new(-720, 0, 0), RestScale, RestScale },
        { eUIEffect.TweenVecticalOut, Vector3.Zero, new(0, 1280, 0), RestScale, RestScale },
        { eUIEffect.TweenScaleOut, Rest, Rest, Vector3.One, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_kind_moves_its_node_over_the_transition_time_even_while_the_game_is_paused(
        eUIEffect effect, Vector3 from, Vector3 to, Vector3 fromScale, Vector3 toScale)
    {
        FrameTime.Scale = 0;
        var node = new Node("Panel") { LocalPosition = Rest, LocalScale = RestScale };
        var options = new List<eUIEffect> { effect };
        // Picks the handler by enum order, which works because the entry kinds come before
        // `TweenAlphaOut`. A new entry kind declared after it would be sent to the exit handler.
        if (effect < eUIEffect.TweenAlphaOut) UIPanelTweenCtrl.PushTweenInHandler(node, options, UIManager.ANIM_SEC, false);
        else UIPanelTweenCtrl.PopTweenOutHandler(node, options, UIManager.ANIM_SEC, false);
        // Read before any frame runs: the start state is applied by the call itself, so the panel
        // does not flash at its resting place. A horizontal entry jumps from (5, 6, 0) to (720, 0,
        // 0).
        Assert.Equal((from, fromScale), (node.LocalPosition, node.LocalScale));

        Host.RunSeconds(UIManager.ANIM_SEC / 2);
        // Kinds that leave the position alone have equal ends and no halfway point to check; the
        // same holds for scale.
        if (from != to) Assert.True(node.LocalPosition != from && node.LocalPosition != to, "half way at " + node.LocalPosition);
        if (fromScale != toScale) Assert.True(node.LocalScale != fromScale && node.LocalScale != toScale, "half way at " + node.LocalScale);

        Host.RunSeconds(UIManager.ANIM_SEC / 2);
        Assert.Equal((to, toScale), (node.LocalPosition, node.LocalScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true, eUIEffect.TweenAlphaOut)]
    [InlineData(false, eUIEffect.TweenAlphaIn, eUIEffect.TweenHorizontalIn, eUIEffect.TweenVerticalIn, eUIEffect.TweenScaleIn)]
    [InlineData(true, eUIEffect.TweenHorizontalOut)]
    [InlineData(true, eUIEffect.TweenVecticalOut)]
    [InlineData(true, eUIEffect.TweenScaleIn, eUIEffect.TweenScaleOut)]
    public void An_exit_reports_whether_its_options_name_an_exit_kind(bool expected, params eUIEffect[] options)
    {
        var node = new Node("Panel");
        // One exit kind among the options is enough, as in the entry and exit scale pair. An empty
        // list, entry kinds alone or null give false, which tells the caller that there is no exit
        // to wait for.
        Assert.Equal(expected, UIPanelTweenCtrl.PopTweenOutHandler(node, options.ToList(), UIManager.ANIM_SEC, false));
        Assert.False(UIPanelTweenCtrl.PopTweenOutHandler(node, null, UIManager.ANIM_SEC, false));
    }

    [Fact]
    public void A_configured_panel_slides_in_and_on_close_stays_listed_with_dead_buttons_until_its_exit_ends()
    {
        FrameTime.Scale = 0;
        UIConfig.m_uiConfigDict[typeof(ButtonPanel)] = new UIConfigData(
            new List<eUIEffect> { eUIEffect.TweenHorizontalIn }, new List<eUIEffect> { eUIEffect.TweenScaleOut }, false, typeof(ButtonPanel));
        var panel = ui.Add<ButtonPanel>();
        var node = panel.m_go!;
        Assert.Equal(new Vector3(720, 0, 0), node.LocalPosition);
        Host.RunSeconds(UIManager.ANIM_SEC);
        Assert.Equal(Vector3.Zero, node.LocalPosition);

        ui.Close<ButtonPanel>();
        // Input is cut off as the exit starts, so a tap cannot act on a panel that is already
        // leaving.
        Assert.False(panel.Button.Interactable);
        Assert.False(node.Find(ButtonPanel.MULTI_CLICK)!.ActiveSelf);
        Host.RunFrames(5);
        // A second close during the exit does not close the panel twice.
        ui.Close<ButtonPanel>();
        // Seventeen frames after the first close the exit is still running, and two frames later
        // it is over. Had the second close restarted it at frame 5, it would end after frame 19.
        Host.RunFrames(12);
        Assert.Same(panel, ui.Get<ButtonPanel>());
        Assert.True(node.IsAlive);
        // `onDestroy` has not run yet, because the real close waits for the exit.
        Assert.Equal(0, panel.closes);

        Host.RunFrames(2);
        Assert.Null(ui.Get<ButtonPanel>());
        Assert.False(node.IsAlive);
        // Waits one more transition time, so that a second ending left over from the repeated
        // close would show up in the count.
        Host.RunSeconds(UIManager.ANIM_SEC);
        Assert.Equal(1, panel.closes);
    }

    [Fact]
    public void A_configured_exit_moves_the_mask_back_at_once_and_fades_it_out_with_the_last_panel()
    {
        var fadeOut = new List<eUIEffect> { eUIEffect.TweenAlphaOut };
        UIConfig.m_uiConfigDict[typeof(MaskPanel)] = new UIConfigData([], fadeOut, true, typeof(MaskPanel));
        UIConfig.m_uiConfigDict[typeof(SecondMaskPanel)] = new UIConfigData([], fadeOut, true, typeof(SecondMaskPanel));
        ui.Add<MaskPanel>();
        ui.Add<SecondMaskPanel>();
        var mask = ui.mask!;

        ui.Close<SecondMaskPanel>();
        // The closing panel is still fading, but the mask already sits beneath the older one at 2
        // - 1 = 1.
        Assert.Equal(1, mask.GetComponent<Canvas>()!.Order);
        // Covers the exit of 0.3 seconds, the mask's half-second fade and a little slack.
        Host.RunSeconds(0.3f + 0.5f + 0.05f);
        Assert.Null(ui.Get<SecondMaskPanel>());
        Assert.Same(mask, ui.mask);
        Assert.Equal(new Color(0, 0, 0, 0.7f), MaskImage.Color);

        ui.Close<MaskPanel>();
        Host.RunFrames(17);
        Assert.True(mask.IsAlive);
        // With no older claim to fall back to, the mask fades along with its panel: almost clear
        // by frame 17, and gone by frame 19.
        Assert.InRange(MaskImage.Color.A, 0f, 0.1f);
        Host.RunFrames(2);
        Assert.Null(ui.mask);
        Assert.False(mask.IsAlive);
    }
}

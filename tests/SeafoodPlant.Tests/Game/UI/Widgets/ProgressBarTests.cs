/*
 * Covers two progress widgets: UGUIProgressBarCom, which resizes a foreground image, and
 * UGUIProgressFillBarCom, which sets an image's fill share. Bar builds the first under a sleeping
 * root and wakes it once its fields are set. The tests then call SetProgress, which fixes the
 * target, and step the host for the animated types. Size reads back the result, measured against a
 * foreground of 200 x 20.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class ProgressBarTests : WorldTest
{
    static readonly Color Blue = new(0.2f, 0.4f, 0.6f, 0.5f);

    static UGUIProgressBarCom Bar(eProgressDirection direction = eProgressDirection.Horizontal_LeftToRight, float smooth = 0, Text? caption = null)
    {
        // The root stays asleep until the fields are set, because the pivot, full size and
        // original colour are already expected right after Bar returns.
        var root = UiNodes.Asleep("Bar");
        var fg = UiNodes.Child(root, "Fg", 200, 20).AddComponent<Image>();
        fg.Color = Blue;
        var bar = root.AddComponent<UGUIProgressBarCom>();
        bar.fg = fg;
        bar.smooth = smooth;
        bar.directionType = direction;
        bar.numberTxt = caption;
        root.SetActive(true);
        return bar;
    }

    static Vector2 Size(UGUIProgressBarCom bar) => bar.fg!.UiRect.Size;

    /// <summary>
    /// The pivot sits on the edge that must not move, so a change of size shows only at the other
    /// end. At 0.25 a horizontal bar goes from 200 to 50 wide and a vertical one from 20 to 5 high;
    /// the other side keeps its full length.
    /// </summary>
    [Theory]
    [InlineData(eProgressDirection.Horizontal_LeftToRight, 0f, 0.5f, 50f, 20f)]
    [InlineData(eProgressDirection.Horizontal_RightToLeft, 1f, 0.5f, 50f, 20f)]
    [InlineData(eProgressDirection.Vertical_TopToBottom, 0.5f, 1f, 200f, 5f)]
    [InlineData(eProgressDirection.Vertical_BottomToTop, 0.5f, 0f, 200f, 5f)]
    public void The_bar_is_pinned_at_its_fixed_edge_and_grows_along_its_own_axis(
        eProgressDirection direction, float pivotX, float pivotY, float width, float height)
    {
        var bar = Bar(direction);
        Assert.Equal(new Vector2(pivotX, pivotY), bar.fg!.UiRect.Pivot);
        Assert.Equal((200f, 20f), (bar.fgWidth, bar.fgHeight));

        bar.SetProgress(0.25f, eUGUIProgressBarAnimType.Immediately, "");
        Assert.Equal(new Vector2(width, height), Size(bar));
        Assert.Equal(0.25f, bar.currentProgress);
    }

    /// <summary>
    /// Rounding comes first and clamping second: 1.234 becomes 1.23 and then 1, and 0.004 rounds
    /// down to 0. Infinity is clamped like any large number, unlike NaN, which is refused.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 1f)]
    [InlineData(0.456f, 0.46f)]
    [InlineData(0.004f, 0f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_value_is_kept_to_two_decimals_then_to_the_bar(float value, float stored)
    {
        var bar = Bar();
        bar.SetProgress(value, eUGUIProgressBarAnimType.Smooth, "");
        Assert.Equal(stored, bar.targetProgress);
    }

    [Theory]
    // From 0.2 to 0.8 easing half the way each frame, the last step snapping once the bar is near.
    [InlineData(eUGUIProgressBarAnimType.Smooth, 0.5f, 0.2f, 0.8f, new[] { 0.5f, 0.65f, 0.725f, 0.7625f, 0.8f })]
    // Less than 0.05 away: there at once.
    [InlineData(eUGUIProgressBarAnimType.Smooth, 0.5f, 0.2f, 0.23f, new[] { 0.23f })]
    [InlineData(eUGUIProgressBarAnimType.Smooth, 0f, 0.2f, 0.8f, new[] { 0.8f })]
    // 35 units a frame of 200, without passing the target, either way.
    [InlineData(eUGUIProgressBarAnimType.Anim, 35f, 0f, 0.5f, new[] { 0.175f, 0.35f, 0.5f })]
    [InlineData(eUGUIProgressBarAnimType.Anim, 35f, 0.5f, 0f, new[] { 0.325f, 0.15f, 0f })]
    public void Each_frame_moves_the_bar_one_step_towards_its_target(
        eUGUIProgressBarAnimType type, float smooth, float from, float to, float[] frames)
    {
        // For Smooth the value is the share of the remaining distance covered per frame, and 0
        // means no easing at all; for Anim it is a length in units, so 35 of 200 is 0.175 a frame.
        var bar = Bar(smooth: smooth);
        bar.SetProgress(from, eUGUIProgressBarAnimType.Immediately, "");
        bar.SetProgress(to, type, "");
        foreach (float expected in frames)
        {
            Host.Step();
            Assert.Equal(expected, bar.currentProgress, 4);
            Assert.Equal(expected * 200, Size(bar).X, 3);
        }
        // Extra frames show that the bar rests on its target, which is compared exactly here and
        // not to four digits.
        Host.RunFrames(3);
        Assert.Equal(to, bar.currentProgress);
    }

    [Fact]
    public void A_change_flashes_the_bar_towards_white_and_back_on_real_time()
    {
        var bar = Bar();
        Assert.Equal(Blue, bar.origColor);
        var flash = bar.tweenColor;
        // Each channel, alpha included, lies 70% of the way from the bar's colour to 1: for red,
        // 0.2 + 0.8 * 0.7 = 0.76.
        Assert.Equal([0.76f, 0.82f, 0.88f, 0.85f], new[] { flash.R, flash.G, flash.B, flash.A }.Select(c => MathF.Round(c, 4)));

        // With game time stopped, the colour can only come back if the flash runs on unscaled
        // time.
        FrameTime.Scale = 0;
        bar.SetProgress(0.5f, eUGUIProgressBarAnimType.Immediately, "");
        Assert.Equal(flash, bar.fg!.Color);
        // Back to its own colour in 0.7 s, and not before.
        Host.RunSeconds(0.65f);
        Assert.NotEqual(Blue, bar.fg.Color);
        Host.RunSeconds(0.05f);
        Assert.Equal(Blue, bar.fg.Color);

        // Setting the value it already has is no change, so no flash starts.
        bar.SetProgress(0.5f, eUGUIProgressBarAnimType.Immediately, "");
        Assert.Equal(Blue, bar.fg.Color);
    }

    [Fact]
    public void The_caption_shows_the_text_given_and_hides_when_it_is_empty()
    {
        var holder = UiNodes.Asleep("Caption");
        var caption = holder.AddComponent<Text>();
        holder.SetActive(true);
        var bar = Bar(caption: caption);

        bar.SetProgress(0.5f, eUGUIProgressBarAnimType.Immediately, "5/10");
        Assert.Equal("5/10", caption.Content);
        Assert.True(holder.ActiveSelf);

        // An empty caption switches off the text's whole node, which is why the test looks at the
        // holder.
        bar.SetProgress(0.6f, eUGUIProgressBarAnimType.Immediately, "");
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_and_the_bar_keeps_its_own()
    {
        var bar = Bar();
        bar.SetProgress(0.4f, eUGUIProgressBarAnimType.Immediately, "");
        bar.SetProgress(float.NaN, eUGUIProgressBarAnimType.Smooth, "");
        // A frame is run to show that the refused value left no target behind: 0.4 of 200 is still
        // 80.
        Host.Step();
        Assert.Equal((0.4f, 0.4f, 80f), (bar.targetProgress, bar.currentProgress, Size(bar).X));
        Assert.Single(Errors());
    }

    [Fact]
    public void The_fill_bar_fills_the_image_on_its_own_node_within_0_to_1()
    {
        var node = UiNodes.Asleep("Fill");
        var image = node.AddComponent<Image>();
        var fill = node.AddComponent<UGUIProgressFillBarCom>();
        node.SetActive(true);

        // The share is read after each call, inside the projection, so each of the three inputs is
        // checked and not just the last.
        float[] shown = new[] { 0.3f, 1.5f, -1f }.Select(v => { fill.SetProgress(v); return image.FillShare; }).ToArray();
        Assert.Equal([0.3f, 1f, 0f], shown);
    }
}

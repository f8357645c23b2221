/*
 * Checks the dimming mask that `UIManager` keeps behind the newest panel that claimed it.
 * `MaskPanel` claims it in `Init` and withdraws in `Close`, and `maskUIs` holds the claims in
 * order. A single mask node is moved between panels, always one order below its owner, and goes
 * away with the last claim. The fades run on real time, so tests advance them with
 * `Host.RunSeconds`.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class UIMaskTests : UIWorldTest
{
    string[] RootChildren => ui.GetUIRoot()!.Children.Select(n => n.Name).ToArray();

    static void AssertAlpha(float expected, Image image) => Assert.Equal(expected, image.Color.A, 3);

    [Fact]
    public void The_mask_follows_the_newest_panel_that_asked_and_falls_back_darker_beneath_the_older_one()
    {
        // The mask's fades go with the panels: they run while the game is paused.
        FrameTime.Scale = 0;
        var older = ui.Add<MaskPanel>();
        var mask = ui.mask!;
        // The first panel has order 2, so its mask sits at 1, directly beneath it.
        Assert.Equal(1, mask.GetComponent<Canvas>()!.Order);
        Assert.Equal(new[] { "Mask", "MaskPanel" }, RootChildren);
        AssertAlpha(0, MaskImage);
        Host.RunSeconds(0.5f);
        Assert.Equal(new Color(0, 0, 0, 0.52f), MaskImage.Color);

        ui.Add<PlainPanel>();
        var newer = ui.Add<SecondMaskPanel>();
        Assert.Same(mask, ui.mask);
        // The panels now hold 2, 4 and 6. The mask goes to 6 - 1 = 5, which also covers the plain
        // panel that never asked for it.
        Assert.Equal(5, mask.GetComponent<Canvas>()!.Order);
        Assert.Equal(new[] { "MaskPanel", "PlainPanel", "Mask", "SecondMaskPanel" }, RootChildren);
        Assert.Equal(new UIObject[] { older, newer }, ui.maskUIs);

        // Taps meant for what lies behind the newest panel land on the mask.
        Host.Step();
        Assert.True(UserInterface.HitTest(new Vector2(360, 640), out var hit));
        Assert.Same(mask.Find(UIManager.MASK_BG), hit.Node);

        ui.Close<SecondMaskPanel>();
        Assert.Equal(1, mask.GetComponent<Canvas>()!.Order);
        // No frame has run since the close, so the closed panel's node may still be among the
        // children; only the first three are compared.
        Assert.Equal(new[] { "Mask", "MaskPanel", "PlainPanel" }, RootChildren.Take(3));
        Host.RunSeconds(0.5f);
        Assert.Equal(new Color(0, 0, 0, 0.7f), MaskImage.Color);

        ui.Close<MaskPanel>();
        // The reference is cleared at once, while the node itself is checked after a frame.
        Assert.Null(ui.mask);
        Host.Step();
        Assert.False(mask.IsAlive);
        Assert.Empty(ui.maskUIs);
    }

    // The first panel's mask darkens from clear to 0.52; falling back beneath an older panel it
    // darkens further, to 0.7. Each fade takes half a second: short of it the alpha is not there yet.
    [Theory]
    [InlineData(false, 0f, 0.52f)]
    [InlineData(true, 0.52f, 0.7f)]
    public void The_mask_fades_to_its_alpha_in_half_a_second(bool fallBack, float from, float to)
    {
        ui.Add<MaskPanel>();
        if (fallBack)
        {
            // The first fade must be complete, or the second would not start from 0.52.
            Host.RunSeconds(0.5f);
            ui.Add<SecondMaskPanel>();
            ui.Close<SecondMaskPanel>();
        }
        AssertAlpha(from, MaskImage);
        Host.RunSeconds(0.45f);
        // At 0.45 of 0.5 seconds the alpha has left its start but not reached its end; the last
        // 0.05 seconds completes it exactly.
        Assert.InRange(MaskImage.Color.A, from + 0.001f, to - 0.001f);
        Host.RunSeconds(0.05f);
        Assert.Equal(new Color(0, 0, 0, to), MaskImage.Color);
    }

    [Fact]
    public void A_panel_that_asks_twice_needs_two_withdrawals_and_one_without_a_claim_changes_nothing()
    {
        var white = new Sprite("white", Texture.FromPng("white", AssetFiles.Png(4, 4))!);
        // Registered before the panel opens, so that the sprite is there when the mask is made.
        ResourceRegistry.AddSprite(UIManager.MASK_SPRITE, white);
        var panel = ui.Add<MaskPanel>();
        // The second claim, after the one made in `Init`; claims are counted, not merged per
        // panel.
        ui.AddMask(panel);
        var mask = ui.mask!;
        Assert.Same(white, MaskImage.Sprite);
        Assert.Equal(new UIObject[] { panel, panel }, ui.maskUIs);

        // The plain panel holds no claim, so withdrawing for it must not take away someone else's.
        ui.CloseMask(ui.Add<PlainPanel>());
        ui.CloseMask(panel);
        Assert.Same(mask, ui.mask);
        Assert.Equal(new UIObject[] { panel }, ui.maskUIs);
        ui.CloseMask(panel);
        Assert.Null(ui.mask);
        Host.Step();
        Assert.False(mask.IsAlive);
    }

    [Fact]
    public void A_mask_stretched_over_the_root_fills_the_screen()
    {
        ui.Add<MaskPanel>();
        Host.Step();
        var size = ui.GetUIRoot()!.UiRect!.Size;
        // Both the mask and its background child must stretch, since the background is what
        // receives the taps.
        Assert.Equal(size, ui.mask!.UiRect!.Size);
        Assert.Equal(size, ui.mask.Find(UIManager.MASK_BG)!.UiRect!.Size);
    }
}

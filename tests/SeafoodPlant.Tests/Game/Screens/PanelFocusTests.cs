using SeafoodPlant.Engine;
using Xunit;
using Keys = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>The game's buttons reached with the keyboard and a gamepad alone.</summary>
public class PanelFocusTests : ScreenTest
{
    static FocusNavigator Navigator => FocusNavigator.Current!;

    static Component? Focus => Navigator.Focused;

    void Tap(Key key) => Host.Tap(key);

    void Tap(GamepadButton button) => Host.Tap(button);

    /// <summary>Tabs until the control has the focus; false when a round of the whole scope never reached it.</summary>
    bool TabTo(Component control)
    {
        for (int i = 0; i < 40 && Focus != control; i++) Tap(Key.Tab);
        return Focus == control;
    }

    [Fact]
    public void Tab_reaches_the_settings_button_enter_opens_the_settings_and_esc_brings_the_focus_back_through_privacy()
    {
        var cog = UI.Get<MainPanel>()!.m_panel!.SetBtn!;
        // The one button of the display that does anything yet: the first Tab is there.
        Tap(Key.Tab);
        Assert.Same(cog, Focus);
        Tap(Key.Tab);
        Assert.Same(cog, Focus);
        Tap(Key.Enter);
        var settings = UI.Get<SettingPanel>();
        Assert.NotNull(settings);
        var view = settings!.m_panel!;
        Assert.True(Focus!.Node.IsDescendantOf(settings.m_go!), "the focus stayed behind the settings");

        // The arrows are the focus's while a window is open; far aside is not the arrow's way.
        Assert.True(TabTo(view.vibrateBtn!));
        Tap(Key.Right);
        Assert.Same(view.vibrateBtn, Focus);
        Tap(Key.Up);
        Assert.Same(view.soundBtn, Focus);
        Assert.True(TabTo(view.privacyBtn!));
        Tap(Key.Space);
        Assert.True(view.privacyPanel!.ActiveSelf);
        Assert.True(Focus!.Node.IsDescendantOf(view.privacyPanel), "the focus stayed under the privacy window");
        Assert.False(TabTo(view.musicBtn!));

        Tap(Key.Escape);
        Assert.False(view.privacyPanel.ActiveSelf);
        Assert.Same(view.privacyBtn, Focus);
        Tap(Key.Escape);
        Assert.Null(UI.Get<SettingPanel>());
        Assert.Same(cog, Focus);
        Assert.True(Navigator.RingShown);
    }

    [Fact]
    public void A_gamepad_alone_shows_the_focus_moves_it_presses_with_a_and_backs_out_with_b()
    {
        Tap(GamepadButton.A);
        Assert.True(Navigator.RingShown);
        Assert.Null(UI.GetTopWindow());
        var cog = UI.Get<MainPanel>()!.m_panel!.SetBtn!;
        // The settings button is in the right-hand column: the D-pad gets there.
        for (int i = 0; i < 20 && Focus != cog; i++)
            Tap(Navigator.FocusedScreenRect(out var r) && r.Center.X < PanelTest.ScreenCentre(cog.Node.UiRect!).X - 5 ? GamepadButton.DpadRight
                : r.Center.Y > PanelTest.ScreenCentre(cog.Node.UiRect!).Y + 5 ? GamepadButton.DpadDown : GamepadButton.DpadUp);
        Assert.Same(cog, Focus);
        Tap(GamepadButton.A);
        Assert.NotNull(UI.Get<SettingPanel>());
        Tap(GamepadButton.B);
        Assert.Null(UI.Get<SettingPanel>());
        Assert.Null(UI.Get<QuitPanel>());
    }

    [Fact]
    public void The_arrows_move_the_focus_while_a_window_is_open_and_pan_the_view_over_the_heads_up_display()
    {
        Press(Key.Digit0);
        var quit = UI.Get<QuitPanel>()!.m_panel!;
        Assert.True(Navigator.TakesArrowKeys);
        Tap(Key.Left);
        Assert.NotNull(Focus);
        Assert.True(Focus!.Node.IsDescendantOf(UI.Get<QuitPanel>()!.m_go!));
        var first = Focus;
        Tap(Key.Right);
        Tap(Key.Left);
        Tap(Key.Right);
        Assert.NotSame(first, Focus);
        Assert.True(Focus == quit.ConfirmBtn || Focus == quit.CancelBtn || Focus == quit.CloseBtn);

        Keys.SetMousePosition(new System.Numerics.Vector2(3, 3));
        Tap(Key.Escape);
        Assert.Null(UI.GetTopWindow());
        Assert.False(Navigator.TakesArrowKeys);
    }
}

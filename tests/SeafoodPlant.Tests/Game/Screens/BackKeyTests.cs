/*
 * Checks what one press of the back key, on the keyboard or the gamepad, does to a stack of
 * windows. Each case lists words that Open turns into key presses or clicks, bottom window first.
 * Windows writes the visible stack back in the same words, so the case's first text serves as the
 * check before the press and its second as the check after it.
 */
using SeafoodPlant.Engine;
using Xunit;
using Pad = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>One press of the back key over stacks of windows: only the window on top answers.</summary>
public class BackKeyTests : ScreenTest
{
    void Open(string what)
    {
        switch (what)
        {
            // Clicks a button inside the settings, so a case must name "settings" before
            // "privacy".
            case "privacy": Click(UI.Get<SettingPanel>()!.m_panel!.privacyBtn!); break;
            case "settings": Press(Key.Digit1); break;
            case "quit": Press(Key.Digit0); break;
            case "loading": Press(Key.Digit2); break;
            case "tip": Press(Key.Digit3); break;
            case "offer": Press(Key.Digit4); break;
            case "debug": Press(DebugKeyCom.KEY); break;
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>The windows shown, bottom to top; the settings with "+privacy" while their sub-panel shows.</summary>
    static string Windows() => string.Join(" ", UI.m_currentUI
        .Where(p => p.stacking == EUIStacking.Window && p.m_go?.ActiveInHierarchy == true)
        .OrderBy(p => p.m_go!.GetComponent<Canvas>()!.Order)
        .Select(p => p is SettingPanel s && s.m_panel!.privacyPanel!.ActiveSelf ? "settings+privacy" : Name(p)));

    /// <summary>
    /// A window without a word here appears under its type name, so an unexpected one fails the
    /// comparison instead of going unnoticed.
    /// </summary>
    static string Name(UIObject panel) => panel switch
    {
        SettingPanel => "settings",
        QuitPanel => "quit",
        LoadingPanel => "loading",
        ADPanel => "offer",
        DebugPanel => "debug",
        _ => panel.GetType().Name,
    };

    [Theory]
    [InlineData("", "quit", false)]
    [InlineData("", "quit", true)]
    [InlineData("settings", "", false)]
    [InlineData("settings privacy", "settings", false)]
    [InlineData("settings privacy", "settings", true)]
    [InlineData("settings privacy debug", "settings+privacy", false)]
    [InlineData("quit", "", false)]
    [InlineData("quit", "", true)]
    [InlineData("quit debug", "quit", false)]
    [InlineData("quit debug", "quit", true)]
    [InlineData("settings quit", "settings", false)]
    [InlineData("debug settings", "debug", false)]
    [InlineData("offer loading", "offer", false)]
    [InlineData("tip", "quit", false)]
    [InlineData("settings tip", "", false)]
    public void Back_closes_the_window_on_top_and_only_it_and_asks_to_quit_over_the_heads_up_display_alone(string opened, string left, bool gamepad)
    {
        foreach (var what in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Open(what);
        // Tips are taken out because Windows does not list them. The form with the leading space
        // goes first: "settings tip" becomes "settings", where removing "tip" alone would leave a
        // trailing space.
        Assert.Equal(opened.Replace(" privacy", "+privacy").Replace(" tip", "").Replace("tip", ""), Windows());

        if (gamepad)
        {
            // One press is a frame with the button down and a frame with it up.
            Pad.SetGamepadButton(GamepadButton.B, true);
            Host.Step();
            Pad.SetGamepadButton(GamepadButton.B, false);
            Host.Step();
        }
        else Press(Key.Escape);
        Assert.Equal(left, Windows());
        Assert.NotNull(UI.Get<TopPanel>());
        Assert.NotNull(UI.Get<MainPanel>());
        // Passing messages are not windows: the key leaves them be.
        Assert.Equal(opened.Contains("tip"), UI.Get<TipPanel>() != null);
        // Over the bare display the key opens the question; it must not end the game by itself.
        Assert.True(Host.Running);
    }
}

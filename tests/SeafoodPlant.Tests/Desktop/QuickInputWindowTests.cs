using System.Numerics;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.Screens;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>Clicks and key taps with no time between press and release, sent to the real window by xdotool.</summary>
public class QuickInputWindowTests : PanelTest
{
    const int Width = 540, Height = 960;
    const string Screen = "720x1280x24";

    sealed record Spots(Vector2 SettingsButton, Vector2 Debug, Vector2 Close, Vector2 Leave);

    Spots Layout()
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (Width, Height);
        BootToGameScene();
        Host.Step();
        var settingsButton = Centre(Mgr.uiMgr.Get<MainPanel>()!.m_panel!.SetBtn!);
        var view = Open<SettingPanel>().m_panel!;
        var spots = new Spots(settingsButton, Centre(view.debugBtn!), Centre(view.closeBtn!), Centre(Open<QuitPanel>().m_panel!.ConfirmBtn!));
        RestartWorld();
        return spots;
    }

    static Vector2 Centre(Component control)
    {
        var screen = ScreenCentre(control.Node.UiRect!);
        return new Vector2(screen.X, Height - screen.Y);
    }

    static bool IsDebugLine(string line) => line.EndsWith(SettingPanel.DEBUG_TEXT, StringComparison.Ordinal);

    [FactNeeding(Need.Xdotool)]
    public void A_click_of_no_length_on_the_settings_button_opens_the_settings_every_time()
    {
        const int Rounds = 4;
        var spots = Layout();
        var game = Path.Combine(DataDir, "game");
        SavedGames.PastNewPlayerTutorial(game);
        using var run = ScriptedWindow.Start(Path.Combine(DataDir, "x"), Screen, ["--size", $"{Width}x{Height}", "--data-dir", game]);
        for (int i = 0; i < Rounds; i++)
        {
            run.Tap(spots.SettingsButton);
            // The settings' debug button says so in the log: it is there only while the settings show.
            run.Tap(spots.Debug);
            run.WaitFor(IsDebugLine);
            run.Tap(spots.Close);
            // Where the debug button was: were the settings still open, the log would say so once more.
            run.Tap(spots.Debug);
        }
        // A quick Esc with nothing open asks whether to leave; a quick click on yes ends the program.
        run.TapKey("Escape");
        run.Tap(spots.Leave);
        Assert.True(run.WaitForExit() == 0, run.Output + run.Errors);
        Assert.Equal(Rounds, run.Output.Split('\n').Count(IsDebugLine));
    }

    [FactNeeding(Need.Xdotool)]
    public void A_tap_of_F11_fills_the_screen_and_another_gives_the_window_back()
    {
        var game = Path.Combine(DataDir, "game");
        SavedGames.PastNewPlayerTutorial(game);
        using var run = ScriptedWindow.Start(Path.Combine(DataDir, "x"), Screen, ["--size", $"{Width}x{Height}", "--data-dir", game]);
        Assert.Equal((Width, Height), run.WindowSize());
        for (int i = 0; i < 2; i++)
        {
            run.TapKey("F11");
            run.WaitUntil(() => run.WindowSize() == (720, 1280), "the window filling the screen");
            run.TapKey("F11");
            run.WaitUntil(() => run.WindowSize() == (Width, Height), "the window back at its size");
        }
    }
}

using System.Numerics;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.Screens;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The settings played in the real window with xdotool's clicks and keys, across a restart of the program.</summary>
public class SettingsWindowTests : PanelTest
{
    const int Width = 540, Height = 960;
    const string Screen = "720x1280x24";

    /// <summary>Window pixels (from the top left) of what the run clicks and looks at, laid out as the game lays them out at this size.</summary>
    sealed record Spots(Vector2 Coins, Vector2 SettingsButton, Vector2 Music, Vector2 Close, Vector2 Leave, Vector2 MusicTrackLeft, Vector2 SoundTrackLeft);

    Spots Layout()
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (Width, Height);
        BootToGameScene();
        Host.Step();
        var settingsButton = Centre(Mgr.uiMgr.Get<MainPanel>()!.m_panel!.SetBtn!);
        var view = Open<SettingPanel>().m_panel!;
        var spots = new Spots(Centre(Mgr.uiMgr.Get<TopPanel>()!.m_panel!.MoneyIconImg!), settingsButton, Centre(view.musicBtn!), Centre(view.closeBtn!), Centre(Open<QuitPanel>().m_panel!.ConfirmBtn!),
            TrackLeft(view.musicBtn!), TrackLeft(view.soundBtn!));
        RestartWorld();
        return spots;
    }

    static Vector2 Centre(Component control) => ToWindow(ScreenCentre(control.Node.UiRect!));

    // A fifth of the way in from the track's left end: the knob when the switch is off, the green track when on.
    static Vector2 TrackLeft(Component track)
    {
        var (low, high) = ScreenCorners(track.Node.UiRect!);
        return ToWindow(new Vector2(low.X + (high.X - low.X) * 0.2f, (low.Y + high.Y) / 2));
    }

    static Vector2 ToWindow(Vector2 screen) => new(screen.X, Height - screen.Y);

    static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    static float Brightness((byte R, byte G, byte B) p) => p.R + p.G + p.B;

    // What a spot shows once it stays the same over a fifth of a second.
    static (byte R, byte G, byte B) Steady(ScriptedWindow run, Vector2 at)
    {
        var last = run.Pixel(at);
        run.WaitUntil(() =>
        {
            Thread.Sleep(200);
            var now = run.Pixel(at);
            bool same = now == last;
            last = now;
            return same;
        }, "the heads-up display settled");
        return last;
    }

    [FactNeeding(Need.Xdotool)]
    public void Music_switched_off_in_the_window_is_still_off_when_the_program_starts_again()
    {
        var spots = Layout();
        var game = Path.Combine(DataDir, "game");
        SavedGames.PastNewPlayerTutorial(game);
        string[] args = ["--size", $"{Width}x{Height}", "--data-dir", game];

        using (var first = ScriptedWindow.Start(Path.Combine(DataDir, "x1"), Screen, args))
        {
            // The coin icon as it shows with no dialog's shade over it, once the heads-up display has settled.
            var clear = Steady(first, spots.Coins);
            bool Shaded() => Brightness(first.Pixel(spots.Coins)) < Brightness(clear) * 0.8f;
            bool Clear() => Brightness(first.Pixel(spots.Coins)) > Brightness(clear) * 0.97f;
            bool SettingsShown() => Green(first.Pixel(spots.SoundTrackLeft));
            first.Until(() => first.Click(spots.SettingsButton), SettingsShown, "the settings");
            // A switch or a key pressed twice would undo itself: those are pressed again only after a long while.
            first.Until(() => first.Click(spots.Music), () => !Green(first.Pixel(spots.MusicTrackLeft)), "the music switched off", everySeconds: 30);
            first.Until(() => first.Click(spots.Close), Clear, "the settings closed");
            first.Until(() => first.Click(spots.SettingsButton), SettingsShown, "the settings again");
            // Esc backs out of the settings, then asks whether to leave; leaving ends the program.
            first.Until(() => first.Key("Escape"), Clear, "the settings closed by Esc", everySeconds: 30);
            first.Until(() => first.Key("Escape"), Shaded, "the question whether to leave", everySeconds: 30);
            first.Until(() => first.ClickToEnd(spots.Leave), () => first.EndsWithin(0), "the program ended by Leave");
            Assert.True(first.WaitForExit() == 0, first.Output + first.Errors);
        }

        using (var second = ScriptedWindow.Start(Path.Combine(DataDir, "x2"), Screen, args))
        {
            // While the window grows in, its switches pass over other spots: what counts is the settled window.
            second.Until(() => second.Click(spots.SettingsButton), () => Green(second.Pixel(spots.SoundTrackLeft)) && !Green(second.Pixel(spots.MusicTrackLeft)),
                "the settings with the music switch off and the sound switch on");
            second.Terminate();
            Assert.True(second.WaitForExit() == 0, second.Output + second.Errors);
        }

        Platform.PersistentDataPath = game;
        var saved = new GameSaveManager(new LoadManager()).Load<SettingInfo>();
        Assert.Equal((false, true), (saved.bgm, saved.sound));
    }
}

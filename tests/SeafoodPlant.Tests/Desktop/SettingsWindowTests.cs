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
    sealed record Spots(Vector2 SettingsButton, Vector2 Music, Vector2 Close, Vector2 Leave, Vector2 MusicTrackLeft, Vector2 SoundTrackLeft);

    Spots Layout()
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (Width, Height);
        BootToGameScene();
        Host.Step();
        var settingsButton = Centre(Mgr.uiMgr.Get<MainPanel>()!.m_panel!.SetBtn!);
        var view = Open<SettingPanel>().m_panel!;
        var spots = new Spots(settingsButton, Centre(view.musicBtn!), Centre(view.closeBtn!), Centre(Open<QuitPanel>().m_panel!.ConfirmBtn!),
            TrackLeft(view.musicBtn!), TrackLeft(view.soundBtn!));
        RestartWorld();
        return spots;
    }

    static Vector2 Centre(Component control) => ToWindow(ScreenCentre(control.Node.UiRect!));

    // A fifth of the way in from the track's left end: the knob when the switch is off, the green track when on.
    static Vector2 TrackLeft(Component track)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        track.Node.UiRect!.GetCornersInWorld(corners);
        var camera = Mgr.uiMgr.GetUICam()!;
        var low = camera.WorldToScreenPoint(corners[0]);
        var high = camera.WorldToScreenPoint(corners[2]);
        return ToWindow(new Vector2(low.X + (high.X - low.X) * 0.2f, (low.Y + high.Y) / 2));
    }

    static Vector2 ToWindow(Vector2 screen) => new(screen.X, Height - screen.Y);

    static bool Green((byte R, byte G, byte B, byte A) p) => p.G > p.R + 40 && p.G > p.B + 40;

    [FactNeeding(Need.Xdotool)]
    public void Music_switched_off_in_the_window_is_still_off_when_the_program_starts_again()
    {
        var spots = Layout();
        var game = Path.Combine(DataDir, "game");
        SavedGames.PastNewPlayerTutorial(game);
        string[] args = ["--size", $"{Width}x{Height}", "--data-dir", game];

        using (var first = ScriptedWindow.Start(Path.Combine(DataDir, "x1"), Screen, args))
        {
            first.Click(spots.SettingsButton);
            first.Click(spots.Music);
            first.Click(spots.Close);
            first.Click(spots.SettingsButton);
            // Esc backs out of the settings, then asks whether to leave; leaving ends the program.
            first.Key("Escape");
            first.Key("Escape");
            first.ClickToEnd(spots.Leave);
            Assert.True(first.WaitForExit() == 0, first.Output + first.Errors);
        }

        var shot = Path.Combine(DataDir, "settings.png");
        using (var second = ScriptedWindow.Start(Path.Combine(DataDir, "x2"), Screen, [.. args, "--frames", "2147483647", "--screenshot", shot]))
        {
            second.Click(spots.SettingsButton);
            // The last frame is the screenshot: on a busy machine the panel may need a few slow frames to show.
            Thread.Sleep(TimeSpan.FromSeconds(2));
            second.Terminate();
            Assert.True(second.WaitForExit() == 0, second.Output + second.Errors);
        }
        var png = Png.Read(File.ReadAllBytes(shot));
        Assert.False(Green(png[(int)spots.MusicTrackLeft.X, (int)spots.MusicTrackLeft.Y]), "the music switch shows on");
        Assert.True(Green(png[(int)spots.SoundTrackLeft.X, (int)spots.SoundTrackLeft.Y]), "the sound switch does not show on");

        Platform.PersistentDataPath = game;
        var saved = new GameSaveManager(new LoadManager()).Load<SettingInfo>();
        Assert.Equal((false, true), (saved.bgm, saved.sound));
    }
}

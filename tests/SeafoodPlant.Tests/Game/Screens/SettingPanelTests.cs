/*
 * Checks the settings panel: its switches, the saved SettingInfo behind them, the sound, music and
 * shadows they govern, and the privacy window with its link. Tests boot the game, open the panel
 * through PanelTest, and compare the switch, the panel's settingInfo and the stored copy. The
 * switch test also restarts the world to show that a choice outlasts the session. Link tests
 * replace Platform.UrlOpener, whose task yields null when the link opened and a reason when it did
 * not.
 */
using System.Reflection;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class SettingPanelTests : PanelTest
{
    /// <summary>
    /// Loads afresh from the store on each call, so a change that was only made in memory shows up
    /// as missing.
    /// </summary>
    static SettingInfo Saved() => Mgr.saveMgr.Load<SettingInfo>();

    /// <summary>
    /// The order here is fixed: the indices returned by Case point into this array.
    /// </summary>
    static bool[] Switches(SettingPanelCom view) =>
        new[] { view.musicBtn, view.soundBtn, view.vibrateBtn, view.noShadowsBtn, view.trackingUsageBtn }
            .Select(b => SettingPanel.Switch(b)!.isEnable).ToArray();

    /// <summary>
    /// Finds the music by its clip's name; null when no source in the world carries that clip.
    /// </summary>
    static AudioSource? Music() => World.Current.FindComponents<AudioSource>().FirstOrDefault(s => s.Clip?.Name == AudioManager.MUSIC_CLIP);

    [Fact]
    public void A_new_player_sees_music_sound_and_vibration_on_and_shadows_and_tracking_off_with_the_privacy_window_shut()
    {
        BootToGameScene();
        var panel = Open<SettingPanel>();
        var view = panel.m_panel!;
        // Reflection goes over all public instance fields of the view, so a field added later and
        // left unbound fails here under its own name.
        var missing = typeof(SettingPanelCom).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(view) == null).Select(f => f.Name);
        Assert.Empty(missing);
        Assert.Equal(new[] { true, true, true, false, false }, Switches(view));
        Assert.False(view.privacyPanel!.ActiveSelf);
        Assert.Equal(6, panel.GetCurrentSortLayer());

        // The switches that are off slide there from the template's "on" in half a second, each knob
        // ending inside its track: on the right when on, on the left when off.
        Host.RunSeconds(ConfigPanelToggle.SLIDE_SECONDS);
        foreach (var button in new[] { view.musicBtn!, view.noShadowsBtn! })
        {
            var toggle = SettingPanel.Switch(button)!;
            var (track, knob) = (ScreenCentre(button.Node.UiRect!), ScreenCentre(toggle.circleImg!.UiRect!));
            // Half the track's width in screen pixels: on a screen 1440 wide, a Size.X of 100
            // becomes 200 pixels, and half of that is 100.
            float half = button.Node.UiRect!.Size.X * Platform.ScreenWidth / 720f / 2;
            // Measured from the track's centre. With a half of 40, a knob that is on must lie
            // between 10 and 40, one that is off between -40 and -10.
            Assert.InRange(knob.X - track.X, toggle.isEnable ? half / 4 : -half, toggle.isEnable ? half : -half / 4);
            Assert.Equal(toggle.isEnable ? DialogBuild.SwitchOn : DialogBuild.SwitchOff, toggle.bgImg!.Color);
        }
        // The switch is named the other way round: noShadows being off means that shadows are
        // drawn.
        Assert.Equal(LightShadows.Hard, Light.Main!.Shadows);
    }

    [Fact]
    public void The_close_button_closes_the_panel_and_the_main_panels_settings_button_opens_it_again()
    {
        BootToGameScene();
        // PanelTest's Click aims at the layout of the last frame without stepping first, so a
        // frame has to pass before it.
        Host.Step();
        var settingsButton = Mgr.uiMgr.Get<MainPanel>()!.m_panel!.SetBtn!;
        Click(settingsButton);
        var first = Get<SettingPanel>()!;
        Host.Step();
        Click(first.m_panel!.closeBtn!);
        Assert.Null(Get<SettingPanel>());
        // The panel leaves the manager's list at once, but its node is only checked to be gone
        // after another frame.
        Host.Step();
        Assert.False(first.m_go!.IsAlive);

        Click(settingsButton);
        var second = Get<SettingPanel>()!;
        Assert.NotSame(first, second);
        Assert.True(second.m_panel!.showPanelTrans!.ActiveInHierarchy);
        // A first opening after boot sits at 6, as the first test shows; opening again after a
        // close gets 8, not the old layer.
        Assert.Equal(8, second.GetCurrentSortLayer());
    }

    [Fact]
    public void The_shade_behind_the_panel_keeps_taps_off_the_plant()
    {
        BootToGameScene();
        var panel = Open<SettingPanel>();
        var corner = new System.Numerics.Vector2(10, 10);
        Assert.True(UserInterface.HitTest(corner, out var hit));
        // The hit has to be the shade's own node: a corner this far out is clear of the card, and
        // a tap falling through would reach the plant.
        Assert.Same(panel.m_panel!.Mask!.Node, hit.Node);
    }

    public static TheoryData<string> SwitchNames => new() { "music", "sound", "vibration", "shadows", "tracking" };

    [Theory]
    [MemberData(nameof(SwitchNames))]
    public void A_switch_changes_the_saved_setting_and_what_it_governs_and_is_found_so_after_a_restart(string name)
    {
        BootToGameScene();
        var panel = Open<SettingPanel>();
        var (button, setting, index) = Case(panel.m_panel!, name);
        // A playing source that is not the music, so the sound switch has something to silence.
        var effect = new Node("Horn").AddComponent<AudioSource>();
        effect.Clip = ResourceRegistry.LoadAudio("Audio/Coin");
        effect.Play();
        // Music, sound and vibration start on, shadows and tracking off, so the checks compare
        // with the starting value and not with a fixed one.
        bool before = setting(Saved());

        button.Clicked.Invoke();
        Assert.Equal(!before, setting(Saved()));
        Assert.Equal(!before, setting(panel.settingInfo));
        Assert.Equal(!before, SettingPanel.Switch(button)!.isEnable);
        switch (name)
        {
            // Switched off during play, the music keeps its source and only drops to volume 0.
            // After a restart with the setting off there is no such source at all, hence the
            // Assert.Null further down.
            case "music": Assert.Equal(0f, Music()!.Volume); break;
            case "sound": Assert.Equal(0f, effect.Volume); break;
            case "shadows": Assert.Equal(LightShadows.None, Light.Main!.Shadows); break;
        }

        // The world is discarded and booted anew while the store is kept, so what follows can only
        // come from the saved setting.
        RestartWorld();
        BootToGameScene();
        Assert.Equal(!before, setting(Saved()));
        var again = Open<SettingPanel>();
        Assert.Equal(!before, Switches(again.m_panel!)[index]);
        switch (name)
        {
            case "music": Assert.Null(Music()); break;
            case "shadows": Assert.Equal(LightShadows.None, Light.Main!.Shadows); break;
        }

        // Back on: the music that stayed silent at this start begins, the shadows return.
        Case(again.m_panel!, name).button.Clicked.Invoke();
        Assert.Equal(before, setting(Saved()));
        switch (name)
        {
            case "music": Assert.Equal((true, 1f), (Music()!.IsPlaying, Music()!.Volume)); break;
            case "shadows": Assert.Equal(LightShadows.Hard, Light.Main!.Shadows); break;
        }
    }

    /// <summary>
    /// Maps a name to its button, its saved field and its place in Switches. The last arm takes any
    /// name not listed above it, so a new switch needs an arm of its own before it.
    /// </summary>
    static (Button button, Func<SettingInfo, bool> setting, int index) Case(SettingPanelCom view, string name) => name switch
    {
        "music" => (view.musicBtn!, s => s.bgm, 0),
        "sound" => (view.soundBtn!, s => s.sound, 1),
        "vibration" => (view.vibrateBtn!, s => s.vibrate, 2),
        "shadows" => (view.noShadowsBtn!, s => s.noShadows, 3),
        _ => (view.trackingUsageBtn!, s => s.trackingUsage, 4),
    };

    [Fact]
    public void The_privacy_window_opens_shows_the_policy_in_the_browser_and_closes_and_debug_only_logs()
    {
        BootToGameScene();
        var opened = new List<string>();
        Platform.UrlOpener = url => { opened.Add(url); return Task.FromResult<string?>(null); };
        var view = Open<SettingPanel>().m_panel!;

        Click(view.privacyBtn!);
        Assert.True(view.privacyPanel!.ActiveSelf);
        Click(view.privacyLinkBtn!);
        Assert.Equal(new[] { AppLinks.SHIPPED_PRIVACY_POLICY }, opened);
        // A tip appears only when the link fails to open; this one was opened.
        Assert.Empty(TipPanel.roots);
        Click(view.privacyCloseBtn!);
        Assert.False(view.privacyPanel.ActiveSelf);
        Assert.NotNull(Get<SettingPanel>());

        var saved = Saved();
        view.restoreBtn!.Clicked.Invoke();
        view.debugBtn!.Clicked.Invoke();
        Assert.True(Log.Contains(LogLevel.Info, SettingPanel.DEBUG_TEXT));
        // Compared in serialized form, so a change to any saved field by the restore or debug
        // button would show.
        Assert.Equal(PrefsHelper.SerializeObject(saved), PrefsHelper.SerializeObject(Saved()));
    }

    [Fact]
    public async Task A_policy_link_the_system_cannot_open_shows_its_address_in_the_window_for_six_seconds()
    {
        BootToGameScene();
        const string notice = "This link could not be opened:\nhttps://seafoodplant.example/privacy";
        static string Shown(Node tip) => tip.Find("BG/InfoTxt")!.GetComponent<Text>()!.Content;
        Platform.UrlOpener = _ => Task.FromResult<string?>("there is no xdg-open to hand it to");
        var view = Open<SettingPanel>().m_panel!;
        Click(view.privacyBtn!);

        // Refused at once: the tip comes with the click.
        Click(view.privacyLinkBtn!);
        Assert.Equal([notice], TipPanel.roots.Select(Shown));
        Assert.True(TipPanel.roots[0].ActiveInHierarchy);
        // Still up after 5.5 seconds and gone after 6.5, which brackets the six seconds.
        Host.RunSeconds(5.5f);
        Assert.Single(TipPanel.roots);
        Host.RunSeconds(1f);
        Assert.Empty(TipPanel.roots);

        // Refused a while later, as xdg-open does when it finds no browser: the tip comes on the next frame.
        var opening = new TaskCompletionSource<string?>();
        Platform.UrlOpener = _ => opening.Task;
        Click(view.privacyLinkBtn!);
        Host.RunSeconds(1f);
        // The opener has not answered yet, and an open question must not be shown as a failure.
        Assert.Empty(TipPanel.roots);
        // The answer is given on a pool thread, away from the game loop, so the tip has to be
        // carried over to the game's next frame.
        await Task.Run(() => opening.SetResult("there is no browser or mail program to open it"));
        Host.Step(1f / 60);
        Assert.Equal([notice], TipPanel.roots.Select(Shown));
        // The reason differs from the one used in the first half, so this line can only have been
        // logged by the late refusal.
        Assert.True(Log.Contains(LogLevel.Warning, "Could not open https://seafoodplant.example/privacy: there is no browser or mail program to open it."));
    }

    [Fact]
    public void A_switch_slides_on_real_time_and_a_second_click_mid_slide_turns_it_back()
    {
        BootToGameScene();
        var toggle = SettingPanel.Switch(Open<SettingPanel>().m_panel!.vibrateBtn)!;
        Host.RunSeconds(ConfigPanelToggle.SLIDE_SECONDS);
        // Game time stands still from here on, so the slide can only advance on real time.
        TimeScaleStatic.PauseGame();

        toggle.Toggle();
        Host.RunSeconds(ConfigPanelToggle.SLIDE_SECONDS / 2);
        var halfway = toggle.circleImg!.LocalPosition.X;
        // One unit inside both ends, so a knob that has jumped to either end or not moved at all
        // fails.
        Assert.InRange(halfway, DialogBuild.KnobOff.X + 1, DialogBuild.KnobOn.X - 1);
        toggle.Toggle();
        Host.RunSeconds(ConfigPanelToggle.SLIDE_SECONDS);
        // Vibration starts on, so two toggles bring it back to on. The knob and colour must match
        // that state exactly, with nothing left over from the interrupted slide.
        Assert.Equal((DialogBuild.KnobOn, DialogBuild.SwitchOn), (toggle.circleImg.LocalPosition, toggle.bgImg!.Color));
    }
}

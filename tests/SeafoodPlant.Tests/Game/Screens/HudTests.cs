/*
 * Checks the top bar and the main panel as they stand once the plant has booted: their layers and
 * parts, the numbers shown, the buttons' listeners and a label after a language change. Each test
 * calls BootToGameScene first, because Top and Main return whatever the interface manager holds at
 * that moment. Values go in through DataStatic or the managers and are read back from the text
 * parts. Drag plays a whole pointer gesture for the camera test.
 */
using System.Numerics;
using System.Reflection;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

public class HudTests : GameTest
{
    TopPanel Top => Mgr.uiMgr.Get<TopPanel>()!;
    MainPanel Main => Mgr.uiMgr.Get<MainPanel>()!;

    [Fact]
    public void The_chapter_opens_the_top_bar_then_the_main_panel_with_every_part_found()
    {
        BootToGameScene();
        Assert.Equal((2, 4), (Top.GetCurrentSortLayer(), Main.GetCurrentSortLayer()));
        Assert.Equal(EUILayer.Top, Top.uiLayer);
        Assert.Equal(("10", "20", "0"), (Top.m_panel!.MoneyNumTxt!.Content, Top.m_panel.GemNumTxt!.Content, Top.m_panel.StarNumTxt!.Content));
        Assert.Contains("get!", Log.Entries.Select(e => e.Text));

        // Goes through the public instance fields by reflection, so a part added later is checked
        // without a change here, and a failure lists the names of the null ones.
        foreach (var view in new object[] { Top.m_panel, Main.m_panel! })
        {
            var missing = view.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.GetValue(view) == null).Select(f => f.Name).ToArray();
            Assert.Empty(missing);
        }
        // A field that stops being public drops out of the scan above without failing it; the
        // fixed count notices. Adjust the number when a part is added or removed.
        Assert.Equal(46, typeof(MainPanelCom).GetFields(BindingFlags.Public | BindingFlags.Instance).Length);
    }

    [Fact]
    public void The_top_bar_shows_a_crates_five_coins_in_the_frame_they_are_paid()
    {
        BootToGameScene();
        DataStatic.player.SetMoney(995);
        // The wait ends at the poll that first finds the money changed, and the text is read
        // without another step. A bar that refreshed a frame later would still show 995.
        Assert.True(Host.RunUntil(() => DataStatic.player.GetMoney() != 995, 120f));
        Assert.Equal("1000", Top.m_panel!.MoneyNumTxt!.Content);
    }

    [Fact]
    public void The_top_bar_counts_in_plain_digits_without_groups_or_suffixes()
    {
        BootToGameScene();
        var rows = new (int value, string shown)[] { (0, "0"), (999, "999"), (1000, "1000"), (1234567, "1234567"), (int.MaxValue, "2147483647") };
        foreach (var (value, shown) in rows)
        {
            // No step runs between setting and reading, so the texts must be up to date when the
            // setters return.
            DataStatic.player.SetMoney(value);
            DataStatic.player.SetGem(value);
            DataStatic.player.SetOrderCoin(value);
            Assert.Equal((shown, shown, shown), (Top.m_panel!.MoneyNumTxt!.Content, Top.m_panel.GemNumTxt!.Content, Top.m_panel.StarNumTxt!.Content));
        }
    }

    [Fact]
    public void Of_the_heads_up_displays_buttons_only_the_settings_button_does_anything_yet()
    {
        BootToGameScene();
        var buttons = Top.m_go!.GetComponentsInChildren<Button>(true).Concat(Main.m_go!.GetComponentsInChildren<Button>(true)).ToArray();
        Assert.NotEmpty(buttons);
        // The menus are a layout for now; the desktop player reaches the settings from the right menu.
        var setting = Main.m_panel!.SetBtn!;
        Assert.All(buttons, b => Assert.Equal(b == setting ? 1 : 0, b.Clicked.ListenerCount));

        // Closing the panel must take its listener off again. The button was kept in a local
        // because Main finds no panel after this.
        Mgr.uiMgr.Close<MainPanel>();
        Assert.Equal(0, setting.Clicked.ListenerCount);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_leaves_the_camera_where_it_is()
    {
        BootToGameScene();
        Host.RunFrames(2);
        var camera = Camera.Main!.Node;
        var onButton = ScreenCentre(Main.m_panel!.MachineBtn!.Node.UiRect!);

        Vector3 start = camera.WorldPosition;
        Drag(onButton, onButton + new Vector2(0, 300));
        Assert.True(Vector3.Distance(start, camera.WorldPosition) < 0.01f);

        var onPlant = new Vector2(Platform.ScreenWidth / 2f, Platform.ScreenHeight / 2f);
        // Makes sure that no part of the interface takes this point. The same 300-pixel drag must
        // move the camera from here, which shows that the button held back the first one.
        Assert.False(UserInterface.HitTest(onPlant, out _));
        Drag(onPlant, onPlant + new Vector2(0, 300));
        Assert.True(Vector3.Distance(start, camera.WorldPosition) > 1f);
    }

    [Fact]
    public void A_language_change_relabels_the_open_panels()
    {
        BootToGameScene();
        var title = Main.m_panel!.MachineTitleTxt!;
        Assert.Equal("Machines", title.Content);
        Mgr.localizationMgr.ChangeLanguage(Language.ChineseSimplified);
        Assert.Equal("机器", title.Content);
    }

    /// <summary>
    /// Presses at one point, moves in ten equal parts with a frame each, then releases. The 90
    /// frames afterwards let the view come to rest before the camera is measured.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        Mouse.SetMousePosition(from);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            Mouse.SetMousePosition(Vector2.Lerp(from, to, i / 10f));
            Host.Step();
        }
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.RunFrames(90);
    }
}

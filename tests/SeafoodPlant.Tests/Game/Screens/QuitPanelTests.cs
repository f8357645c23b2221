/*
 * Checks what Esc does with the panels on screen, which panel counts as the top window, and how
 * the quit question is answered. Most tests boot the game and use PanelTest's clicks and key
 * presses; the ordering test calls UIManager.TopWindow directly on panels built by Listed. The
 * saving test reads the store back after the confirm button has stopped the host.
 */
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class QuitPanelTests : PanelTest
{
    [Fact]
    public void Esc_closes_the_panel_on_top_then_asks_to_quit_and_answers_no_while_the_question_is_up()
    {
        BootToGameScene();
        Open<SettingPanel>();
        Open<RateUsPanel>();

        Press(Key.Escape);
        Assert.Null(Get<RateUsPanel>());
        Assert.NotNull(Get<SettingPanel>());
        Press(Key.Escape);
        Assert.Null(Get<SettingPanel>());
        Assert.Null(Get<QuitPanel>());

        // Each round opens the question and dismisses it; the second shows that the first answer
        // left nothing in the way.
        for (int round = 0; round < 2; round++)
        {
            Press(Key.Escape);
            Assert.NotNull(Get<QuitPanel>());
            Press(Key.Escape);
            Assert.Null(Get<QuitPanel>());
        }
        Assert.True(Host.Running);
        Assert.NotNull(Get<TopPanel>());
        Assert.NotNull(Get<MainPanel>());
    }

    [Fact]
    public void The_window_on_top_is_past_the_heads_up_display_overlays_and_hidden_panels_at_the_highest_order()
    {
        var top = Listed(new TopPanel(), 2);
        var main = Listed(new MainPanel(), 4);
        var low = Listed(new UIObject(), 6);
        var high = Listed(new UIObject(), 8);
        var hidden = Listed(new UIObject(), 10);
        var tip = Listed(new TipPanel(), 12);
        hidden.Hide();

        // The lists are not in sort order, so the result has to come from the layers: 8 beats 6,
        // while the hidden panel at 10 and the tip at 12 are passed over despite being higher.
        Assert.Same(high, UIManager.TopWindow([top, low, main, high, hidden, tip]));
        Assert.Same(low, UIManager.TopWindow([low, top]));
        Assert.Null(UIManager.TopWindow([top, main, hidden, tip]));
    }

    [Fact]
    public void While_the_tutorial_is_on_top_Esc_neither_closes_it_nor_asks_to_quit_beneath_it()
    {
        BootToGameScene(newPlayerTutorial: true);
        Assert.True(Host.RunUntil(() => Get<TutorialPanel>() != null, 5f));
        Press(Key.Escape);
        Assert.True(Get<TutorialPanel>()!.m_go!.ActiveSelf);
        Assert.Null(Get<QuitPanel>());
    }

    /// <summary>
    /// Gives a panel a bare node and a sort layer without the UI manager, which is enough for
    /// TopWindow and needs no boot.
    /// </summary>
    static UIObject Listed(UIObject panel, int order)
    {
        panel.m_go = new Node("panel");
        panel.SetCurrentSortLayer(order);
        return panel;
    }

    [Fact]
    public void Cancel_and_close_only_close_the_question()
    {
        BootToGameScene();
        // Pickers and not buttons, since each pass opens a new panel with buttons of its own.
        foreach (var pick in new Func<QuitPanelCom, Button>[] { v => v.CancelBtn!, v => v.CloseBtn! })
        {
            Click(pick(Open<QuitPanel>().m_panel!));
            Assert.Null(Get<QuitPanel>());
            Assert.True(Host.Running);
        }
    }

    [Fact]
    public void Leaving_saves_what_the_autosave_has_not_yet_and_asks_the_host_to_end()
    {
        BootToGameScene();
        // Keeps the autosave out of the test, so what is found in the store afterwards was written
        // by quitting.
        DataStatic.saveGap = float.MaxValue;
        var panel = Open<QuitPanel>();
        DataStatic.player.SetMoney(1234);
        // The boot counts the player as through the tutorial in memory only.
        Assert.False(Mgr.saveMgr.Load<TutorialInfo>().hasFinishNewTutorial);
        DataStatic.shopInfo.hasNoAds = true;

        Click(panel.m_panel!.ConfirmBtn!);
        Assert.True(Platform.QuitRequested);
        Assert.False(Host.Running);

        var save = Mgr.saveMgr;
        // A range, because the game runs on for the frames of the click and the money may have
        // grown past 1234 by the time it is saved.
        Assert.InRange(save.Load<PlayerInfo>().coin, 1234, DataStatic.player.GetMoney());
        Assert.True(save.Load<TutorialInfo>().hasFinishNewTutorial);
        Assert.True(save.Load<ShopInfo>().hasNoAds);
    }

    [Fact]
    public void The_interface_scenes_number_keys_open_the_quit_question_and_the_settings()
    {
        GameContent.Register();
        SceneLoading.Load(UiTestScene.NAME);
        Press(Key.Digit1);
        // The manager may not exist yet, hence the "?."; no manager and no panel both pass.
        Assert.Null(Mgr.uiMgr?.Get<SettingPanel>());
        Assert.True(Host.RunUntil(() => Log.Contains(LogLevel.Info, UITest.INITED_TEXT), 5f));

        Input.SetKey(Key.Digit0, true);
        Input.SetKey(Key.Digit1, true);
        Host.Step();
        var ui = Assert.IsType<UIManager>(Mgr.uiMgr);
        // No Skip is needed here as in the booted game: this scene starts with no panel listed.
        Assert.Equal(new[] { typeof(QuitPanel), typeof(SettingPanel) }, ui.m_currentUI.Select(p => p.GetType()));
    }
}

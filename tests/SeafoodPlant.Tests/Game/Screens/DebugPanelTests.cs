/*
 * Drives the debug panel through its key and its open event, and checks its rows, its mask and
 * when it may open. The key and the event lead to the same single panel, which the tests read back
 * from the UI manager through Panel. Rows reads the titles from the panel's own list, while
 * LiveRows counts the nodes under its root, so a row dropped from the list but left on screen
 * would show up as a difference.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class DebugPanelTests : ScreenTest
{
    static DebugPanel? Panel => Mgr.uiMgr.Get<DebugPanel>();

    static string[] Rows(DebugPanel panel) => panel.items.Select(i => i.titleTxt!.Content).ToArray();

    /// <summary>
    /// Inactive nodes and children without a row component are left out, so a hidden template does
    /// not add to the count.
    /// </summary>
    static int LiveRows(DebugPanel panel) =>
        panel.m_go!.Find("Root")!.Children.Count(n => n.ActiveSelf && n.GetComponent<DebugPanelItemCom>() != null);

    [Fact]
    public void Its_key_opens_the_debug_panel_once_over_the_dimmed_plant_and_its_close_button_closes_it()
    {
        Press(DebugKeyCom.KEY);
        var panel = Panel!;
        Press(DebugKeyCom.KEY);
        // Key and event are both tried while the panel is open; a second panel would show as
        // another child of the UI root or another entry in maskUIs.
        EvtDispatcher.Trigger(Events.GMPanelOpen, Array.Empty<object>());
        Assert.Same(panel, Panel);
        Assert.Single(Mgr.uiMgr.GetUIRoot()!.Children, n => n.Name == nameof(DebugPanel));
        Assert.Equal(new UIObject[] { panel }, UI.maskUIs);

        Click(panel.m_panel!.CloseBtn!);
        Assert.Null(Panel);
        Assert.Null(UI.mask);
    }

    [Fact]
    public void The_rows_show_the_unit_ids_in_use_and_a_refresh_leaves_exactly_three()
    {
        EvtDispatcher.Trigger(Events.GMPanelOpen, Array.Empty<object>());
        var panel = Panel!;
        Host.Step();
        // No unit ids are set yet, so the two unit rows end at their colon. They also have no
        // visible button, as the next check shows.
        Assert.Equal(new[] { "Add Money", "Video Unit:", "Inter Unit:" }, Rows(panel));
        Assert.Equal(new[] { true, false, false }, panel.items.Select(i => i.btn!.Node.ActiveSelf));
        Assert.Equal("Add", panel.items[0].btnTxt!.Content);
        Assert.False(panel.m_panel!.Item!.Node.ActiveSelf);

        Mgr.adMgr.rewardVideoAd = "video-7";
        Mgr.adMgr.interstitialAd = "inter-3";
        // Refreshing twice would leave more than three live rows if the old ones were kept. The
        // step that follows gives the removed nodes a frame to go before they are counted.
        panel.RefreshDebugs();
        panel.RefreshDebugs();
        Host.Step();
        Assert.Equal(new[] { "Add Money", "Video Unit:video-7", "Inter Unit:inter-3" }, Rows(panel));
        Assert.Equal(3, LiveRows(panel));

        Click(panel.items[0].btn!);
        Assert.Single(Log.Entries, e => e.Text == DebugPanel.ADD_MONEY);
    }

    [Fact]
    public void A_row_added_with_an_action_runs_it_when_its_button_is_clicked()
    {
        EvtDispatcher.Trigger(Events.GMPanelOpen, Array.Empty<object>());
        var panel = Panel!;
        int runs = 0;
        var row = panel.AddFunction("Speed up", "Go", () => runs++)!;
        // The new row gets two frames to be laid out, since the click is aimed at where its button
        // shows.
        Host.RunFrames(2);
        Click(row.btn!);
        Assert.Equal(1, runs);
        // The three standard rows plus the added one.
        Assert.Equal(4, LiveRows(panel));
    }

    [Fact]
    public void Once_the_chapter_has_gone_the_request_opens_nothing_until_the_game_scene_is_back()
    {
        Mgr.sceneMgr.ChangeTo(SeafoodPlant.Content.UiTestScene.NAME, null);
        // Waiting for the loading to end as well as for S1.inst to be null keeps the event from
        // arriving halfway through the scene change.
        Assert.True(Host.RunUntil(() => S1.inst == null && !Mgr.sceneMgr.IsLoadingScene(), 5f));
        EvtDispatcher.Trigger(Events.GMPanelOpen, Array.Empty<object>());
        Assert.Null(Panel);

        Mgr.sceneMgr.ChangeToS1(null);
        Assert.True(Host.RunUntil(() => S1.inst != null && !Mgr.sceneMgr.IsLoadingScene(), 5f));
        Press(DebugKeyCom.KEY);
        Assert.NotNull(Panel);
        Assert.Empty(Errors());
    }
}

/*
 * Checks the keys that open panels in the interface test setup, Esc as the way out, and what a
 * closed panel leaves behind. The first class works in the booted game and compares the manager's
 * m_currentUI list before and after a key press. The second loads the interface scene itself, to
 * press a key before the managers exist.
 */
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class PanelKeysTests : ScreenTest
{
    [Fact]
    public void Number_keys_pressed_together_open_their_panels_in_key_order()
    {
        int before = UI.m_currentUI.Count;
        // The keys go down from 4 to 0 within one frame, yet the panels are expected from 0 to 4,
        // so the order pressed has no effect.
        Press(Key.Digit4, Key.Digit3, Key.Digit2, Key.Digit1, Key.Digit0);
        Assert.Equal(new[] { typeof(QuitPanel), typeof(SettingPanel), typeof(LoadingPanel), typeof(TipPanel), typeof(ADPanel) },
            UI.m_currentUI.Skip(before).Select(p => p.GetType()));
        Assert.Equal(UITest.TEST_TIP, TipPanel.roots.Single().Find("BG/InfoTxt")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(Key.Digit2)]
    [InlineData(Key.Digit4)]
    [InlineData(DebugKeyCom.KEY)]
    public void Esc_takes_each_panel_away_with_its_claim_on_the_mask(Key opens)
    {
        int before = UI.m_currentUI.Count;
        Press(opens);
        Assert.Equal(before + 1, UI.m_currentUI.Count);
        Press(Key.Escape);
        Assert.Equal(before, UI.m_currentUI.Count);
        Assert.Null(UI.mask);
        Assert.Null(Mgr.uiMgr.Get<QuitPanel>());
    }

    /// <summary>
    /// Holds openers and not panels, because a panel can only be added once the test's constructor
    /// has booted the game.
    /// </summary>
    public static TheoryData<Func<UIObject>> Panels => new()
    {
        () => Mgr.uiMgr.Add<ADPanel>(), () => Mgr.uiMgr.Add<QuitPanel>(), () => Mgr.uiMgr.Add<SettingPanel>(),
        () => Mgr.uiMgr.Add<RateUsPanel>(), () => Mgr.uiMgr.Add<MainPanel>(),
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_closed_panel_leaves_none_of_its_listeners_on_its_buttons(Func<UIObject> open)
    {
        var panel = open();
        Host.Step();
        // Collected before the close, inactive ones included, so the counts can still be read once
        // the panel is gone.
        var buttons = panel.m_go!.GetComponentsInChildren<Button>(includeInactive: true);
        // Without at least one listener to begin with, the check after the close would prove
        // nothing.
        Assert.Contains(buttons, b => b.Clicked.ListenerCount > 0);

        ((UIManager)Mgr.uiMgr).Close(panel, force: true);

        Host.Step();
        Assert.All(buttons, b => Assert.True(b.Clicked.ListenerCount == 0, b.Name + " is still listened to"));
    }
}

public class UITestSceneKeysTests : GameTest
{
    [Fact]
    public void Keys_pressed_before_the_managers_are_up_do_nothing_and_work_once_they_are()
    {
        GameContent.Register();
        SceneLoading.Load(UiTestScene.NAME);
        Host.RunFrames(2);
        Input.SetKey(Key.Digit4, true);
        Host.Step();
        // Released again so that the later press counts as a new one.
        Input.SetKey(Key.Digit4, false);
        Assert.True(Host.RunUntil(() => Mgr.inited, 5f));
        Assert.Null(Mgr.uiMgr.Get<ADPanel>());
        Assert.Empty(Errors());

        Input.SetKey(Key.Digit4, true);
        Host.Step();
        Assert.NotNull(Mgr.uiMgr.Get<ADPanel>());
    }
}

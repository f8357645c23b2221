/*
 * Tests the keys that open and close panels, and that the views find their parts. Panels are
 * counted against the number already listed, because the booted game has some open before a key is
 * pressed. The second class loads the interface test scene from nothing, to check keys pressed
 * before the managers exist.
 */
using System.Reflection;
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
        // The keys are handed over from 4 down to 0, while the panels must appear from 0 up to 4,
        // so the order comes from the keys and not from the order of the arguments.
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
        // Esc was used up by closing the panel; the same press must not also bring up the quit
        // question.
        Assert.Null(Mgr.uiMgr.Get<QuitPanel>());
    }

    [Fact]
    public void Every_view_finds_each_of_its_parts()
    {
        Mgr.uiMgr.Add<LoadingPanel>();
        Mgr.uiMgr.Add<TipPanel>();
        var offer = Mgr.uiMgr.Add<ADPanel>();
        var debug = Mgr.uiMgr.Add<DebugPanel>();
        // The waiting panel is added by name, so its view is taken from the node instead of from a
        // panel object.
        var waiting = Mgr.uiMgr.Add("WaitingPanel").GetComponent<WaitingPanelCom>()!;
        Host.Step();
        var views = new object[]
        {
            Mgr.uiMgr.Get<LoadingPanel>()!.m_panel!, Mgr.uiMgr.Get<TipPanel>()!.m_panel!, offer.m_panel!,
            (VideoButton)offer.m_panel!.RewardBtn!, debug.m_panel!, debug.items[0], waiting,
        };
        foreach (var view in views)
        {
            // DeclaredOnly leaves out inherited fields, such as those the video button gets from
            // its base. String fields are skipped because a null text is not a missing part.
            var missing = view.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType != typeof(string) && f.GetValue(view) == null).Select(f => f.Name).ToArray();
            Assert.True(missing.Length == 0, view.GetType().Name + " misses " + string.Join(", ", missing));
        }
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
        // The key is released so that setting it again later counts as a new press.
        Input.SetKey(Key.Digit4, false);
        Assert.True(Host.RunUntil(() => Mgr.inited, 5f));
        // The early press must not be kept and carried out once the managers are up.
        Assert.Null(Mgr.uiMgr.Get<ADPanel>());
        Assert.Empty(Errors());

        Input.SetKey(Key.Digit4, true);
        Host.Step();
        Assert.NotNull(Mgr.uiMgr.Get<ADPanel>());
    }
}

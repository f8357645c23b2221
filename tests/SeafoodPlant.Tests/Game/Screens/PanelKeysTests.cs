using System.Reflection;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class PanelKeysTests : ScreenTest
{
    [Fact]
    public void Number_keys_pressed_together_open_the_loading_screen_a_tip_and_the_offer_in_that_order()
    {
        Press(Key.Digit4, Key.Digit3, Key.Digit2);
        var loading = Mgr.uiMgr.Get<LoadingPanel>()!;
        var tip = Mgr.uiMgr.Get<TipPanel>()!;
        var offer = Mgr.uiMgr.Get<ADPanel>()!;
        Assert.True(loading.GetCurrentSortLayer() < tip.GetCurrentSortLayer());
        Assert.True(tip.GetCurrentSortLayer() < offer.GetCurrentSortLayer());
        Assert.Equal(UITest.TEST_TIP, TipPanel.roots.Single().Find("BG/InfoTxt")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Every_view_finds_each_of_its_parts()
    {
        Mgr.uiMgr.Add<LoadingPanel>();
        Mgr.uiMgr.Add<TipPanel>();
        var offer = Mgr.uiMgr.Add<ADPanel>();
        var debug = Mgr.uiMgr.Add<DebugPanel>();
        var waiting = Mgr.uiMgr.Add("WaitingPanel").GetComponent<WaitingPanelCom>()!;
        Host.Step();
        var views = new object[]
        {
            Mgr.uiMgr.Get<LoadingPanel>()!.m_panel!, Mgr.uiMgr.Get<TipPanel>()!.m_panel!, offer.m_panel!,
            (VideoButton)offer.m_panel!.RewardBtn!, debug.m_panel!, debug.items[0], waiting,
        };
        foreach (var view in views)
        {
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
        Input.SetKey(Key.Digit4, false);
        Assert.True(Host.RunUntil(() => Mgr.inited, 5f));
        Assert.Null(Mgr.uiMgr.Get<ADPanel>());
        Assert.Empty(Errors());

        Input.SetKey(Key.Digit4, true);
        Host.Step();
        Assert.NotNull(Mgr.uiMgr.Get<ADPanel>());
    }
}

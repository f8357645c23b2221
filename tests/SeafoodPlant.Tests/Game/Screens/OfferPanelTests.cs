/*
 * Drives ADPanel and its VideoButton through the booted game, checking which face the button shows
 * and what a click asks of the ad network. Tests that need a video put a GameADManager over
 * FakeNetwork into Mgr.adMgr before the panel opens, then change readiness through the fake's set
 * and its load, reward and close triggers. The second class opens the same panel while the new
 * player tutorial shows, without a fake network, and borrows AssertFreeLook from the first.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class OfferPanelTests : ScreenTest
{
    /// <summary>A network whose video is ready when told, recording what it is asked.</summary>
    sealed class FakeNetwork : BaseADHandler
    {
        /// <summary>
        /// Unit ids the fake reports as ready. A test adds the id before it calls TriggerAdLoad, so
        /// that the query and the event agree.
        /// </summary>
        public readonly HashSet<string> ready = new();
        /// <summary>
        /// Requests in the order made, such as "load v1"; readiness queries leave no entry.
        /// </summary>
        public readonly List<string> asked = new();

        public override bool IsRewardADReady(string unitId) => ready.Contains(unitId);
        public override void PreLoadRewardVideoAD(string unitId) => asked.Add("load " + unitId);
        public override void ShowRewardVideoAD(string unitId) => asked.Add("show " + unitId);
    }

    readonly FakeNetwork network = new();

    void UseNetworkWithVideoUnit()
    {
        var ads = new GameADManager(network) { rewardVideoAd = "v1" };
        ads.rewardVideos.Add("v1");
        ads.Init();
        // The fake never reports its own start, so the callback is invoked by hand after Init.
        network.onInitCb!();
        Mgr.adMgr = ads;
        // Drops whatever the setup asked for, so a test sees only the requests made from here on.
        network.asked.Clear();
    }

    ADPanel Open()
    {
        var panel = Mgr.uiMgr.Add<ADPanel>();
        Host.Step();
        return panel;
    }

    /// <summary>
    /// Finds the button by its base type and casts it, so a plain Button in that place fails the
    /// test.
    /// </summary>
    static VideoButton Video(Node offer) => (VideoButton)offer.Find("Root/RewardBtn")!.GetComponent<Button>()!;

    static void AssertReady(VideoButton button, bool ready)
    {
        Assert.Equal(ready, button.Interactable);
        Assert.Equal(ready, button.readyGo!.ActiveSelf);
        Assert.Equal(!ready, button.notReadyGo!.ActiveSelf);
    }

    [Fact]
    public void The_video_button_follows_the_videos_readiness_and_its_click_plays_the_video_with_the_game_stood_still()
    {
        UseNetworkWithVideoUnit();
        var panel = Open();
        var button = Video(panel.m_go!);
        Assert.Same(button, panel.m_panel!.RewardBtn);
        AssertReady(button, false);
        // The setup's requests were cleared, so this single load comes from opening the panel.
        Assert.Equal(new[] { "load v1" }, network.asked);
        Click(button);
        Assert.DoesNotContain("show v1", network.asked);

        // A second offer on screen listens as well.
        var other = Video(Mgr.uiMgr.Add("ADPanel"));
        Host.Step();
        // Readiness is set before the event is raised, so a listener that asks the network back
        // gets the same answer.
        network.ready.Add("v1");
        network.TriggerAdLoad("v1", true);
        AssertReady(button, true);
        AssertReady(other, true);

        Click(button);
        Assert.Contains("show v1", network.asked);
        Assert.Equal(0f, FrameTime.Scale);
        // "v1" is still in network.ready here, so the not-ready face comes from starting the video
        // and not from the fake's answer.
        AssertReady(button, false);
        AssertReady(other, false);
        Assert.Same(panel, Mgr.uiMgr.Get<ADPanel>());

        // The reward arrives before the close. Only after both must time run again and today's
        // count stand at one.
        network.TriggerAdReceiveReward("v1", true);
        network.TriggerAdClose("v1");
        Assert.Equal(1f, FrameTime.Scale);
        Assert.Equal(1, PlayerStatic.GetTodayWatchRewardADTime());
        Assert.Same(panel, Mgr.uiMgr.Get<ADPanel>());
    }

    [Theory]
    [InlineData("Root/NoBtn")]
    [InlineData("Root/CloseRoot/CloseBtn")]
    public void Without_a_video_unit_the_offer_shows_not_ready_dims_the_plant_and_either_button_dismisses_it(string dismiss)
    {
        Assert.Empty(Mgr.adMgr.rewardVideoUnits);
        var panel = Open();
        AssertReady(Video(panel.m_go!), false);
        Assert.Empty(Errors());

        var mask = UI.mask!;
        // One order below the panel, the mask dims what lies behind without covering the card.
        Assert.Equal(panel.GetCurrentSortLayer() - 1, mask.GetComponent<Canvas>()!.Order);
        Host.Step();
        // Screen Y grows upwards, so 8% of the height is a point near the bottom edge.
        var belowTheCard = new Vector2(Platform.ScreenWidth / 2f, Platform.ScreenHeight * 0.08f);
        Assert.True(HitAt(belowTheCard)?.IsDescendantOf(mask) == true);

        Click(panel.m_go!.Find(dismiss)!.GetComponent<Button>()!);
        Assert.Null(Mgr.uiMgr.Get<ADPanel>());
        // Both ways out must give up the panel's claim on the mask, not just close the panel.
        Assert.Null(UI.mask);
        Assert.Empty(UI.maskUIs);
    }

    [Fact]
    public void A_player_with_no_ads_sees_the_free_look_and_the_button_follows_no_readiness()
    {
        UseNetworkWithVideoUnit();
        // Set before the panel opens, so the button has its free look from the start and no load
        // is requested.
        DataStatic.shop.SetNoad(true);
        AssertFreeLook(Video(Open().m_go!));
        Assert.Empty(network.asked);
    }

    /// <summary>The ready face without its video icons, which a readiness event no longer changes.</summary>
    internal static void AssertFreeLook(VideoButton button)
    {
        Assert.True(button.readyGo!.ActiveSelf);
        Assert.False(button.notReadyGo!.ActiveSelf);
        Assert.False(button.Node.Find("Ready/Root/Icon")!.ActiveSelf);
        Assert.False(button.Node.Find("NotReady/Root/Icon")!.ActiveSelf);
        // A "not ready" event would switch an ordinary button to its other face; here face and
        // clickability must hold.
        EvtDispatcher.Trigger(Events.OnRewardVideoReady, new object[] { false });
        Assert.True(button.readyGo.ActiveSelf);
        Assert.True(button.Interactable);
    }
}

/// <summary>
/// Derives from GameTest because ScreenTest boots in its constructor, while this test has to boot
/// with the tutorial on.
/// </summary>
public class VideoButtonInTutorialTests : GameTest
{
    static void AssertNotReady(VideoButton button)
    {
        Assert.False(button.Interactable);
        Assert.False(button.readyGo!.ActiveSelf);
        Assert.True(button.notReadyGo!.ActiveSelf);
        // The icon tells the ordinary not-ready face from the free look, which hides it.
        Assert.True(button.Node.Find("NotReady/Root/Icon")!.ActiveSelf);
    }

    [Fact]
    public void A_video_button_has_the_free_look_while_the_guide_shows_and_follows_the_video_once_it_is_hidden()
    {
        BootToGameScene(newPlayerTutorial: true);
        Assert.True(Host.RunUntil(() => Mgr.uiMgr.Get<TutorialPanel>() != null, 5f));
        var offer = Mgr.uiMgr.Add<ADPanel>();
        Host.Step();
        var during = (VideoButton)offer.m_panel!.RewardBtn!;
        OfferPanelTests.AssertFreeLook(during);

        // The guide's end hides its panel, which stays listed; no unit serves a video in this game.
        Mgr.uiMgr.Close<TutorialPanel>();
        var guide = Mgr.uiMgr.Get<TutorialPanel>()!;
        Assert.True(Host.RunUntil(() => !guide.m_go!.ActiveSelf, 5f));
        Host.Step();
        Assert.Same(guide, Mgr.uiMgr.Get<TutorialPanel>());
        AssertNotReady(during);
        // The free look had switched this icon off; it must be back even though the ready face is
        // hidden now.
        Assert.True(during.Node.Find("Ready/Root/Icon")!.ActiveSelf);

        // A panel opened now must also follow the video, though the guide is still listed: being
        // shown counts, not being listed.
        var after = (VideoButton)Mgr.uiMgr.Add("ADPanel").Find("Root/RewardBtn")!.GetComponent<Button>()!;
        Host.Step();
        AssertNotReady(after);
        Assert.DoesNotContain(Errors(), e => e.StartsWith(ADManager.NO_SUCH_UNIT, StringComparison.Ordinal));
    }
}

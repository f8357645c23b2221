/*
 * Drives the ad manager against a fake network and checks what it asks of the network, what it
 * answers the game, and how it stops and restarts game time. Started builds a manager, initialises
 * it and then reports the network as up, since the units are made only at that report. Tests mark
 * units ready in the fake, trigger its callbacks by hand, and compare two ordered records: asked
 * for requests to the network, heard for answers and events that reach the game.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services;

public class AdsTests : GameTest
{
    /// <summary>A network that answers as told and records what it is asked.</summary>
    sealed class FakeNetwork : BaseADHandler
    {
        /// <summary>
        /// Tests fill this by hand; asking for a load does not make a unit ready, so nothing is
        /// ready unless a test says so.
        /// </summary>
        public readonly HashSet<string> ready = new();
        /// <summary>
        /// Requests are kept in order and with repeats, so the tests can check both the sequence
        /// and the number of loads.
        /// </summary>
        public readonly List<string> asked = new();

        public override bool IsRewardADReady(string unitId) => ready.Contains(unitId);
        public override bool IsInterstitialADReady(string unitId) => ready.Contains(unitId);
        public override void PreLoadRewardVideoAD(string unitId) => asked.Add("load video " + unitId);
        public override void PreLoadInterstitialAD(string unitId) => asked.Add("load interstitial " + unitId);
        public override void ShowRewardVideoAD(string unitId) => asked.Add("show video " + unitId);
        public override void ShowInterstitialAD(string unitId) => asked.Add("show interstitial " + unitId);
        public override void ShowBannerAD(eBannerADPosition pos, string unitId) => asked.Add("show banner " + unitId);
    }

    readonly FakeNetwork network = new();
    readonly List<string> heard = new();

    public AdsTests()
    {
        BootToGameScene();
        // The event's first argument says whether a video is ready. It goes into the same list as
        // the reward answers, so their order can be checked.
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, a => heard.Add("ready " + a[0]));
    }

    GameADManager Started(string video = "v1", params string[] banners)
    {
        var ads = new GameADManager(network) { rewardVideoAd = video, interstitialAd = "i1" };
        // The empty id stands beside a real one to show that it is dropped when the units are
        // made.
        ads.rewardVideos.AddRange(new[] { "", "v1" });
        ads.interstitials.Add("i1");
        ads.banners.AddRange(banners);
        ads.Init();
        // Init alone makes no video units; they appear once the network's callback has run.
        Assert.Empty(ads.rewardVideoUnits);
        network.onInitCb!(); // the network reports that it is up
        return ads;
    }

    void Show(GameADManager ads) => ads.ShowRewardAD("watched", flag => heard.Add("reward " + flag));

    [Fact]
    public void A_rewarded_video_with_no_unit_id_gives_no_reward_and_the_game_runs_on_at_full_speed()
    {
        var ads = Mgr.adMgr;
        // This is the manager the booted game made itself, not one from Started, and it has no
        // video units.
        Assert.Empty(ads.rewardVideoUnits);
        int coins = DataStatic.player.GetMoney();
        Show(ads);
        Host.Step();
        // A show that fails must not leave the game stopped: the time scale is 1 and a frame still
        // moves time on.
        Assert.Equal(1f, FrameTime.Scale);
        Assert.True(FrameTime.Delta > 0);
        Assert.Equal(new[] { "reward False", "ready False" }, heard);
        Assert.Contains(Errors(), e => e == ADManager.NO_SUCH_UNIT);
        Assert.Equal(0, PlayerStatic.GetTodayWatchRewardADTime());
        Assert.Equal(coins, DataStatic.player.GetMoney());
    }

    [Fact]
    public void Empty_ids_make_no_units_and_a_video_not_ready_is_answered_at_once()
    {
        var ads = Started();
        Assert.Equal(new[] { "v1" }, ads.rewardVideoUnits.Select(u => u.unitId));
        // The interstitial is asked for before the video, and the empty id leads to no request.
        Assert.Equal(new[] { "load interstitial i1", "load video v1" }, network.asked);
        network.asked.Clear();
        Show(ads);
        Assert.Equal(new[] { "reward False", "ready False" }, heard);
        Assert.Equal(1f, FrameTime.Scale);
        // A video that was not ready is asked for again, so that a later try can succeed.
        Assert.Equal(new[] { "load video v1" }, network.asked);
        ads.PreloadRewardVideo("nobody");
        ads.PreloadInterstitial("nobody");
        // The one request is the load from the failed show; preloading unknown ids added nothing.
        Assert.Single(network.asked);
    }

    [Theory]
    [InlineData(true, "reward True")]   // the network grants the reward, then closes
    [InlineData(false, "reward False")] // closed without a reward report
    public void A_shown_video_answers_once_closes_once_and_asks_for_the_next(bool granted, string answer)
    {
        var ads = Started();
        network.ready.Add("v1");
        network.asked.Clear();
        Show(ads);
        // Game time stands still while the video is shown and runs again after the close.
        Assert.Equal(0f, FrameTime.Scale);
        Assert.Equal(new[] { "show video v1" }, network.asked);
        if (granted) network.TriggerAdReceiveReward("v1", true);
        network.TriggerAdClose("v1");
        // The repeated close must bring no second answer and leave time running. It does ask for
        // another load, which is why two load lines are expected below.
        network.TriggerAdClose("v1");
        // The reward answer comes after the ready event, even when the network granted the reward
        // before the close.
        Assert.Equal(new[] { "ready False", answer }, heard);
        Assert.Equal(1f, FrameTime.Scale);
        // Only a granted reward counts towards today's watched videos.
        Assert.Equal(granted ? 1 : 0, PlayerStatic.GetTodayWatchRewardADTime());
        Assert.Equal(new[] { "show video v1", "load video v1", "load video v1" }, network.asked);
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void A_show_says_first_whether_the_video_is_ready_then_asks_the_unit(bool ready, string shown)
    {
        var ads = Started();
        if (ready) network.ready.Add("v1");
        // Booting and starting have already written to the log, so only entries from this point on
        // are compared.
        int from = Log.Entries.Count;
        // Both callbacks are null: the unit must cope without them, as only the log is of interest
        // here.
        ads.rewardVideoUnits[0].Show(null, null);
        var lines = Log.Entries.Skip(from).Where(e => e.Level == LogLevel.Info).Select(e => e.Text).ToArray();
        Assert.Equal(new[] { "=RewardVideoUnit_Log:show!isready?:" + shown, "=RewardVideoUnit_LogFakeNetwork:isready!" + shown }, lines[..2]);
    }

    // Once an interstitial has been shown the next is asked for at once; a failed show, or one of
    // another unit, asks for nothing.
    [Theory]
    [InlineData("i1", true, new[] { "load interstitial i1" })]
    [InlineData("i1", false, new string[0])]
    [InlineData("other", true, new string[0])]
    public void A_shown_interstitial_asks_for_the_next(string id, bool shown, string[] asked)
    {
        Started();
        network.asked.Clear();
        network.TriggerAdShow(id, shown);
        Assert.Equal(asked, network.asked);
    }

    [Fact]
    public void An_interstitial_is_shown_only_when_ready()
    {
        var ads = Started();
        network.asked.Clear();
        ads.TryShowInterstitialAD("inter");
        // Only the show is ruled out here; the manager may ask for a load when the interstitial is
        // not ready.
        Assert.DoesNotContain("show interstitial i1", network.asked);
        network.ready.Add("i1");
        ads.TryShowInterstitialAD("inter");
        Assert.Contains("show interstitial i1", network.asked);
    }

    [Fact]
    public void Only_a_successful_load_announces_a_ready_video()
    {
        Started();
        // Neither a failed load of a known unit nor a successful load of an unknown one may be
        // announced; the third report is both known and successful.
        network.TriggerAdLoad("v1", false);
        network.TriggerAdLoad("other", true);
        Assert.Empty(heard);
        network.TriggerAdLoad("v1", true);
        Assert.Equal(new[] { "ready True" }, heard);
    }

    [Fact]
    public void Before_the_network_is_up_shows_and_queries_fail_as_their_texts_say()
    {
        // Neither Init nor the network's callback has run for this manager, so each call meets the
        // state before start-up.
        var ads = new GameADManager(network);
        Assert.False(ads.IsRewardADReady("v1"));
        Assert.Contains("SDK not ready!-IsRewardADReady()", Errors());
        Assert.False(ads.IsInterstitialADReady("i1"));
        // Showing a banner throws, while the queries and the video show log an error and carry on.
        Assert.Equal("SDK not ready!-ShowBannerAD()", Assert.Throws<InvalidOperationException>(() => ads.ShowBannerAD("b1", eBannerADPosition.Top)).Message);
        ads.ShowRewardVideoAD("v1", f => heard.Add("reward " + f), () => heard.Add("close"));
        // The caller still gets both its answer and its close, in that order, so code waiting for
        // either goes on.
        Assert.Equal(new[] { "reward False", "close" }, heard);
        Assert.Contains("SDK not ready!-ShowRewardVideoAD()", Errors());
    }

    [Fact]
    public void Dispose_leaves_banners_listening_and_an_unknown_banner_is_an_error()
    {
        var ads = Started("v1", "b1");
        ads.ShowBannerAD("b1", eBannerADPosition.Bottom);
        Assert.Contains("show banner b1", network.asked);
        Assert.Equal(ADManager.NO_SUCH_UNIT + "b2", Assert.Throws<InvalidOperationException>(() => ads.CloseBannerAD("b2")).Message);
        // The count before Dispose has to be above one; otherwise the single listener found
        // afterwards would not show that the others were removed.
        int listening = network.adShowCbs.Count;
        ads.Dispose();
        Assert.Single(network.adShowCbs);
        Assert.True(listening > 1);
        Assert.Empty(network.adRewardReceiveCbs);
    }
}

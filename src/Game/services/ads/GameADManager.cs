/*
 * Wraps the base manager for one rewarded and one interstitial id, adding the pause, analytics and
 * the next preload.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The game's one rewarded video and one interstitial; the game stands still while a video plays.</summary>
public sealed class GameADManager(BaseADHandler? networkHandler = null) : ADManager(networkHandler)
{
    public string rewardVideoAd = "";
    public string interstitialAd = "";

    public void ShowRewardAD(string evtName, Action<bool>? cb)
    {
        // Must come before the show call: when no video can be shown, the close callback runs
        // inside that call and sets the scale back to 1. Pausing afterwards would leave the game
        // frozen.
        FrameTime.Scale = 0;
        ShowRewardVideoAD(rewardVideoAd, flag =>
        {
            if (flag)
            {
                PlayerStatic.RecordWatchRewardAD();
                Mgr.analyMgr.Event(evtName);
            }
            cb?.Invoke(flag);
        }, static () =>
        {
            FrameTime.Scale = 1;
            TimeScaleStatic.inst.SetGameTimeScale(1);
        });
        // Sent whether or not a video started.
        EvtDispatcher.Trigger(Events.OnRewardVideoReady, new object[] { false });
        PreloadRewardVideo(rewardVideoAd);
    }

    public void TryShowInterstitialAD(string evtName)
    {
        // Leaving here first means the event is recorded only when an ad is ready.
        if (!IsInterstitialADReady(interstitialAd)) return;
        Mgr.analyMgr.Event(evtName);
        ShowInterstitialAD(interstitialAd);
        PreloadInterstitial(interstitialAd);
    }

    public void PreloadRewardVideo() => PreloadRewardVideo(rewardVideoAd);

    public void PreloadInterstitial(bool needToDelayPreload = true) => PreloadInterstitial(interstitialAd);

    public bool IsRewardADReady() => IsRewardADReady(rewardVideoAd);

    public bool IsInterstitialADReady() => IsInterstitialADReady(interstitialAd);
}

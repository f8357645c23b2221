/*
 * Lets game code preload adverts, ask whether they are ready and show them, each call naming its
 * ad unit; a rewarded show answers through two optional callbacks.
 */
namespace SeafoodPlant;

/// <summary>Banner, interstitial and rewarded-video adverts by ad unit id.</summary>
public interface IADManager : IMgr
{
    bool IsRewardADReady(string unitId);
    bool IsInterstitialADReady(string unitId);
    void ShowBannerAD(string unitId, eBannerADPosition pos);
    void CloseBannerAD(string unitId);
    void ShowRewardVideoAD(string unitId, Action<bool>? onReciveCb, Action? onCloseCb);
    void ShowInterstitialAD(string unitId);
    void PreloadRewardVideo(string unitId);
    void PreloadInterstitial(string unitId);
}

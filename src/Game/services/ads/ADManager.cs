/*
 * Routes requests for banner, interstitial and rewarded ads to the unit with the matching id. Init
 * picks a handler and passes it OnInited, which builds the units from the three id lists and then
 * raises isSDKInited. Until that flag is set, the show and ready calls log, return false or throw,
 * depending on the method. The id lists must therefore be filled before the handler reports in.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Owns the ad handler and one unit per configured ad unit id. The boot does not wait for the
/// network: units exist once the handler reports that it is up.
/// </summary>
public class ADManager : IADManager
{
    public const string NO_SUCH_UNIT = "No Such Unit Id:";

    public BaseADHandler adHandler = null!;
    public List<string> banners = new();
    public List<string> interstitials = new();
    public List<string> rewardVideos = new();
    public List<BannerADUnit> bannerUnits = new();
    public List<InterstitialADUnit> interstitialUnits = new();
    public List<RewardVideoADUnit> rewardVideoUnits = new();
    /// <summary>
    /// Tells that the units have been built, which is separate from IsInited, where the handler
    /// speaks for itself.
    /// </summary>
    public bool isSDKInited;
    readonly BaseADHandler? networkHandler;

    /// <param name="networkHandler">An advertising network's handler; without one the editor handler serves.</param>
    public ADManager(BaseADHandler? networkHandler = null) => this.networkHandler = networkHandler;

    public void Init()
    {
        bannerUnits = new List<BannerADUnit>();
        interstitialUnits = new List<InterstitialADUnit>();
        rewardVideoUnits = new List<RewardVideoADUnit>();
        adHandler = networkHandler ?? EditorADHandler.inst;
        // The editor handler calls back at once, so OnInited has already run when this returns; a
        // network handler may call later. The lists above must be fresh before this line for that
        // reason.
        adHandler.Init(OnInited);
    }

    void OnInited()
    {
        // Blank ids are skipped in all three lists, so an unconfigured ad simply has no unit.
        foreach (var id in banners)
            if (!string.IsNullOrEmpty(id)) bannerUnits.Add(new BannerADUnit(adHandler, id));
        foreach (var id in interstitials)
        {
            if (string.IsNullOrEmpty(id)) continue;
            var unit = new InterstitialADUnit(adHandler, id);
            interstitialUnits.Add(unit);
            // Loading starts now so that an ad can be ready by the first request; banners are not
            // preloaded.
            unit.Preload();
        }
        foreach (var id in rewardVideos)
        {
            if (string.IsNullOrEmpty(id)) continue;
            var unit = new RewardVideoADUnit(adHandler, id);
            rewardVideoUnits.Add(unit);
            unit.Preload();
        }
        // Set last, so nobody passes the guards while the unit lists are still being filled.
        isSDKInited = true;
    }

    public bool IsInited() => adHandler.IsInited();
    public bool CanSkip() => true;

    public void Dispose()
    {
        foreach (var unit in rewardVideoUnits) unit.Dispose();
        foreach (var unit in interstitialUnits) unit.Dispose();
    }

    /// <summary>
    /// Asking too early gives false, but once the units are built an unknown id throws from
    /// GetVideoUnit.
    /// </summary>
    public bool IsRewardADReady(string unitId)
    {
        if (!isSDKInited)
        {
            Log.Error("SDK not ready!-IsRewardADReady()");
            return false;
        }
        return GetVideoUnit(unitId).IsReady();
    }

    /// <summary>
    /// Quiet before the units are built, unlike the rewarded check, which logs; an unknown id still
    /// throws afterwards.
    /// </summary>
    public bool IsInterstitialADReady(string unitId) => isSDKInited && GetInterstitialUnit(unitId).IsReady();

    public void ShowBannerAD(string unitId, eBannerADPosition pos)
    {
        if (!isSDKInited) throw new InvalidOperationException("SDK not ready!-ShowBannerAD()");
        GetBannerUnit(unitId).Show(pos);
    }

    public void CloseBannerAD(string unitId)
    {
        if (!isSDKInited) throw new InvalidOperationException("SDK not ready!-CloseBannerAD()");
        GetBannerUnit(unitId).Close();
    }

    /// <summary>
    /// Each path that cannot show a video calls onReciveCb with false and then onCloseCb, before
    /// returning. GameADManager relies on the close callback to restart the clock, so a new early
    /// exit must call both too.
    /// </summary>
    public void ShowRewardVideoAD(string unitId, Action<bool>? onReciveCb, Action? onCloseCb)
    {
        if (!isSDKInited)
        {
            Log.Error("SDK not ready!-ShowRewardVideoAD()");
            onReciveCb?.Invoke(false);
            onCloseCb?.Invoke();
            return;
        }
        // A unit that does not exist answers like one that is not ready: the caller's pause must lift.
        var unit = FindUnit(rewardVideoUnits, unitId);
        if (unit == null)
        {
            Log.Error(NO_SUCH_UNIT + unitId);
            onReciveCb?.Invoke(false);
            onCloseCb?.Invoke();
            return;
        }
        if (unit.IsReady()) unit.Show(onReciveCb, onCloseCb);
        else
        {
            onReciveCb?.Invoke(false);
            onCloseCb?.Invoke();
        }
    }

    public void ShowInterstitialAD(string unitId)
    {
        if (!isSDKInited) throw new InvalidOperationException("SDK not ready!-ShowInterstitialAD()");
        var unit = GetInterstitialUnit(unitId);
        // An interstitial that is not ready is skipped silently, as no caller waits for an answer.
        if (unit.IsReady()) unit.Show();
    }

    /// <summary>
    /// Does nothing for an unknown id or before the units exist, so it needs no guard.
    /// </summary>
    public void PreloadRewardVideo(string unitId) => FindUnit(rewardVideoUnits, unitId)?.Preload();

    public void PreloadInterstitial(string unitId) => FindUnit(interstitialUnits, unitId)?.Preload();

    BannerADUnit GetBannerUnit(string unitId) => isSDKInited
        ? FindUnit(bannerUnits, unitId) ?? throw new InvalidOperationException(NO_SUCH_UNIT + unitId)
        : throw new InvalidOperationException("SDK Not Ready!-GetBannerUnit()");

    RewardVideoADUnit GetVideoUnit(string unitId) => isSDKInited
        ? FindUnit(rewardVideoUnits, unitId) ?? throw new InvalidOperationException(NO_SUCH_UNIT + unitId)
        : throw new InvalidOperationException("SDK Not Ready!-GetVideoUnit()");

    InterstitialADUnit GetInterstitialUnit(string unitId) => isSDKInited
        ? FindUnit(interstitialUnits, unitId) ?? throw new InvalidOperationException(NO_SUCH_UNIT + unitId)
        : throw new InvalidOperationException("SDK Not Ready!-GetInterstitialUnit()");

    /// <summary>
    /// Compares ids exactly and returns the first match, so with a duplicated id the later unit is
    /// never reached from here.
    /// </summary>
    static T? FindUnit<T>(List<T> units, string unitId) where T : ADUnit
    {
        foreach (var unit in units)
            if (unit.unitId == unitId) return unit;
        return null;
    }
}

/*
 * Keeps lists of callbacks for ad loads, shows, rewards and closes, and calls them when a Trigger
 * method is run. Ad units and other listeners subscribe through the Add methods, while a subclass
 * does the actual showing and then triggers the matching report with the unit's id. The ids are
 * passed on unfiltered, so each listener picks out its own.
 */
namespace SeafoodPlant;

/// <summary>
/// The bridge to an advertising network. A network's handler overrides the SDK operations and
/// reports what the SDK did through the Trigger operations; the base shows nothing.
/// </summary>
public class BaseADHandler
{
    public const string NOT_IMPL = "Not Impl!";

    public readonly List<Action<string, bool>> adShowCbs = new();
    public readonly List<Action<string, bool>> adLoadedCbs = new();
    public readonly List<Action<string, bool>> adRewardReceiveCbs = new();
    public readonly List<Action<string>> videoAdCloseCbs = new();
    public Action? onInitCb;

    /// <summary>
    /// Only stores the callback. A subclass must invoke it once it is up, as EditorADHandler does,
    /// or ADManager never builds its units.
    /// </summary>
    public virtual void Init(Action? initCb) => onInitCb = initCb;

    public virtual void AddShownCb(Action<string, bool> cb) => AddOnce(adShowCbs, cb);
    public virtual void AddLoadedCb(Action<string, bool> cb) => AddOnce(adLoadedCbs, cb);
    public virtual void AddRewardReceivedCb(Action<string, bool> cb) => AddOnce(adRewardReceiveCbs, cb);
    public virtual void AddRewardVideoCloseCb(Action<string> cb) => AddOnce(videoAdCloseCbs, cb);

    public virtual void RemoveShownCb(Action<string, bool> cb) => adShowCbs.Remove(cb);
    public virtual void RemoveLoadedCb(Action<string, bool> cb) => adLoadedCbs.Remove(cb);
    public virtual void RemoveRewardReceivedCb(Action<string, bool> cb) => adRewardReceiveCbs.Remove(cb);
    public virtual void RemoveCloseCb(Action<string> cb) => videoAdCloseCbs.Remove(cb);

    // Walked over copies: a callback may unsubscribe itself or others.
    public virtual void TriggerAdLoad(string unitId, bool flag)
    {
        // A callback removed during the walk still gets this call, and one added during it waits
        // for the next.
        foreach (var cb in adLoadedCbs.ToArray()) cb(unitId, flag);
    }

    public virtual void TriggerAdShow(string unitId, bool flag)
    {
        foreach (var cb in adShowCbs.ToArray()) cb(unitId, flag);
    }

    public virtual void TriggerAdClose(string unitId)
    {
        foreach (var cb in videoAdCloseCbs.ToArray()) cb(unitId);
    }

    public virtual void TriggerAdReceiveReward(string unitId, bool flag)
    {
        // The flag goes to the listeners unchanged.
        foreach (var cb in adRewardReceiveCbs.ToArray()) cb(unitId, flag);
    }

    public virtual bool IsInited() => true;

    public virtual void PreLoadRewardVideoAD(string unitId) { }
    public virtual void PreLoadInterstitialAD(string unitId) { }
    public virtual void CloseBannerAD(string unitId) { }
    public virtual void ShowRewardVideoAD(string unitId) { }
    public virtual void ShowBannerAD(eBannerADPosition pos, string unitId) { }
    public virtual void ShowInterstitialAD(string unitId) { }

    /// <summary>
    /// The readiness checks throw instead of answering false, so a handler whose units ask them
    /// must override both.
    /// </summary>
    public virtual bool IsRewardADReady(string unitId) => throw new NotImplementedException(NOT_IMPL);
    public virtual bool IsInterstitialADReady(string unitId) => throw new NotImplementedException(NOT_IMPL);

    public virtual void Dispose() { }

    static void AddOnce<T>(List<T> list, T cb)
    {
        // Delegates are equal when target and method match, so subscribing the same method twice
        // keeps one entry and a single Remove ends it.
        if (!list.Contains(cb)) list.Add(cb);
    }
}

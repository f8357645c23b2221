/*
 * Shows rewarded videos for one unit id and passes the outcome to the caller of Show. Show parks
 * the two callbacks in fields, and the handler's reward and close events later take them out and
 * run them. The constructor subscribes to those events, and Dispose undoes that with the same
 * delegates.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A rewarded-video unit: each show yields exactly one reward answer, then one close, then a new load.</summary>
public sealed class RewardVideoADUnit : ADUnit
{
    const string LOG = "=RewardVideoUnit_Log";
    const string SHOW_LOG = LOG + ":show!isready?:";

    public Action<bool>? onReceiveRewardCb;
    public Action? onCloseCb;
    readonly Action<string, bool> onRewardReceive;
    readonly Action<string> onADClose;

    public RewardVideoADUnit(BaseADHandler handler, string unitId) : base(handler, unitId)
    {
        onRewardReceive = OnRewardReceive;
        onADClose = OnADClose;
        handler.AddRewardReceivedCb(onRewardReceive);
        handler.AddRewardVideoCloseCb(onADClose);
    }

    string H => handler.GetType().Name;

    public override void Dispose()
    {
        base.Dispose();
        handler.RemoveRewardReceivedCb(onRewardReceive);
        handler.RemoveCloseCb(onADClose);
    }

    public override void Preload()
    {
        if (!handler.IsRewardADReady(unitId)) Doload();
    }

    public void Doload()
    {
        Log.Info(LOG + H + ":preload!");
        handler.PreLoadRewardVideoAD(unitId);
    }

    public override bool IsReady()
    {
        bool ready = handler.IsRewardADReady(unitId);
        Log.Info(LOG + H + ":isready!" + ready);
        return ready;
    }

    public void Show(Action<bool>? onReward, Action? onClose)
    {
        Log.Info(SHOW_LOG + handler.IsRewardADReady(unitId));
        if (IsReady())
        {
            onReceiveRewardCb = onReward;
            onCloseCb = onClose;
            handler.ShowRewardVideoAD(unitId);
            return;
        }
        // Not ready: the caller still gets its answer, false and then the close, before Show
        // returns.
        onReward?.Invoke(false);
        onClose?.Invoke();
    }

    public override void OnLoaded(string id, bool flag)
    {
        if (id != unitId) return;
        Log.Info(LOG + H + ":Onloaded!" + flag);
        // A failed load raises no event and is not retried here.
        if (flag) EvtDispatcher.Trigger(Events.OnRewardVideoReady, new object[] { true });
    }

    public void OnRewardReceive(string id, bool flag)
    {
        if (id != unitId) return;
        Log.Info(LOG + "+" + H + "+:OnRewardReceive!" + flag);
        // Cleared before the call, so that OnADClose does not answer again and a callback that
        // calls Show keeps its new one.
        var cb = onReceiveRewardCb;
        onReceiveRewardCb = null;
        cb?.Invoke(flag);
    }

    public void OnADClose(string id)
    {
        if (id != unitId) return;
        Log.Info(LOG + H + ":OnClose!");
        // Still set only if no reward event came: closing early answers false, while after a
        // reward of true this is null and only the close runs.
        var reward = onReceiveRewardCb;
        onReceiveRewardCb = null;
        reward?.Invoke(false);
        var close = onCloseCb;
        onCloseCb = null;
        close?.Invoke();
        Doload();
    }
}

using System.Collections;
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A crate of one kind of seafood at one stage: its tweened moves, its wait for a belt slot and its end handler.</summary>
public class CasesCom : Component
{
    const float DEFAULT_MOVE_TIME = 0.2f;
    const int RAW_CRATE_REWARD = 5;
    const string COIN_SOUND = "Coin";
    const float COIN_BURST_TIME = 0.6f;
    /// <summary>The effect where a raw crate pays its coins.</summary>
    public const string COIN_EFFECT = "CoinBurst";

    public ProcessType _processType;
    public SeafoodType _seafoodType;

    /// <summary>Run when the crate's slot reaches the end of its belt; the crate's own handler comes first.</summary>
    [Runtime] public Action? reachEnd;
    [Runtime] public EmptyCasesCom? PosTrans;

    readonly WaitRealSeconds retryWait = new(0.4f);

    protected override void OnCreate() => reachEnd += OnReachEnd;

    void OnReachEnd()
    {
        if (_processType == ProcessType.Row)
        {
            var player = DataStatic.player;
            player.SetMoney(player.GetMoney() + RAW_CRATE_REWARD);
            Mgr.audioMgr.PlaySound(COIN_SOUND, 1f, true);
            Mgr.effectMgr.CreateEffect(COIN_EFFECT, Node.WorldPosition, true, COIN_BURST_TIME);
            return;
        }
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, new object[] { _seafoodType, _processType });
    }

    public virtual void MoveTo(Vector3 pos, Action? AfterCB) => MoveTo(pos, Vector3.Zero, AfterCB);

    public virtual void MoveTo(Vector3 pos, float time, Action? AfterCB) => MoveTo(pos, Vector3.Zero, time, AfterCB);

    public virtual void MoveTo(Vector3 pos, Vector3 qua, Action? AfterCB) => MoveTo(pos, qua, DEFAULT_MOVE_TIME, AfterCB);

    public virtual void MoveTo(Vector3 pos, Vector3 qua, float moveTime, Action? AfterCB) => MoveTo(pos, qua, moveTime, moveTime, AfterCB);

    /// <summary>Moves to pos, then turns to the Euler angles qua unless they are all zero (keep the rotation), then calls back.</summary>
    public virtual void MoveTo(Vector3 pos, Vector3 qua, float moveTime, float quaTime, Action? AfterCB)
    {
        var node = Node;
        node.TweenLocalMove(pos, moveTime).OnComplete(() =>
        {
            if (qua == Vector3.Zero)
            {
                AfterCB?.Invoke();
                return;
            }
            node.TweenLocalRotate(qua, quaTime).OnComplete(AfterCB);
        });
    }

    public virtual ProcessType GetProcessType() => _processType;
    public virtual SeafoodType GetSeafoodType() => _seafoodType;

    /// <summary>Puts the crate on the belt at enterPos as soon as the slot nearest it is empty, checking every 400 ms of real time.</summary>
    public void WaitEnterBelt(IBelt belt, float enterPos) => StartRoutine(WaitForSlot(belt, enterPos));

    // Hosted by the crate, so it ends with the crate and never touches a destroyed one.
    IEnumerator WaitForSlot(IBelt belt, float enterPos)
    {
        while (true)
        {
            var slot = belt.GetEmptyByPos(enterPos);
            if (slot != null && slot.GetCases() == null && slot.AddCase(this, false)) yield break;
            yield return retryWait;
        }
    }
}

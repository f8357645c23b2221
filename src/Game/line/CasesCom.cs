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

    const float RETRY_SECONDS = 0.4f;

    // The belt and place this crate waits to enter.
    IBelt? enterBelt;
    float enterPos;
    readonly Action tryEnterBelt, enterBeltAfterMove;
    // The event's arguments, kept with the crate, from values boxed once for the whole game.
    readonly object[] endArgs = new object[2];

    public CasesCom()
    {
        tryEnterBelt = TryEnterBelt;
        enterBeltAfterMove = () =>
        {
            if (enterBelt != null) WaitEnterBelt(enterBelt, enterPos);
        };
    }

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
        endArgs[0] = BoxedEnum<SeafoodType>.Of(_seafoodType);
        endArgs[1] = BoxedEnum<ProcessType>.Of(_processType);
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, endArgs);
    }

    public virtual void MoveTo(Vector3 pos, Action? AfterCB) => MoveTo(pos, Vector3.Zero, AfterCB);

    public virtual void MoveTo(Vector3 pos, float time, Action? AfterCB) => MoveTo(pos, Vector3.Zero, time, AfterCB);

    public virtual void MoveTo(Vector3 pos, Vector3 qua, Action? AfterCB) => MoveTo(pos, qua, DEFAULT_MOVE_TIME, AfterCB);

    public virtual void MoveTo(Vector3 pos, Vector3 qua, float moveTime, Action? AfterCB) => MoveTo(pos, qua, moveTime, moveTime, AfterCB);

    /// <summary>Moves to pos, then turns to the Euler angles qua unless they are all zero (keep the rotation), then calls back.</summary>
    public virtual void MoveTo(Vector3 pos, Vector3 qua, float moveTime, float quaTime, Action? AfterCB)
    {
        if (qua == Vector3.Zero) Node.TweenLocalMove(pos, moveTime).OnComplete(AfterCB);
        else MoveThenTurn(pos, qua, moveTime, quaTime, AfterCB);
    }

    // Apart, so that a plain move does not make the closure the turn needs.
    void MoveThenTurn(Vector3 pos, Vector3 qua, float moveTime, float quaTime, Action? AfterCB)
    {
        var node = Node;
        node.TweenLocalMove(pos, moveTime).OnComplete(() => node.TweenLocalRotate(qua, quaTime).OnComplete(AfterCB));
    }

    public virtual ProcessType GetProcessType() => _processType;
    public virtual SeafoodType GetSeafoodType() => _seafoodType;

    /// <summary>Moves to pos in time seconds, then waits to enter the belt at enterPos; with no belt it stays there.</summary>
    public void MoveThenEnterBelt(Vector3 pos, float time, IBelt? belt, float enterPos)
    {
        enterBelt = belt;
        this.enterPos = enterPos;
        MoveTo(pos, time, enterBeltAfterMove);
    }

    public void MoveThenEnterBelt(Vector3 pos, IBelt? belt, float enterPos) => MoveThenEnterBelt(pos, DEFAULT_MOVE_TIME, belt, enterPos);

    /// <summary>Puts the crate on the belt at enterPos as soon as the slot nearest it is empty, checking every 400 ms of real time.</summary>
    public void WaitEnterBelt(IBelt belt, float enterPos)
    {
        enterBelt = belt;
        this.enterPos = enterPos;
        TryEnterBelt();
    }

    // The retries are the crate's own, so they end with the crate and never touch a destroyed one.
    void TryEnterBelt()
    {
        var belt = enterBelt!;
        var slot = belt.GetEmptyByPos(enterPos);
        if (slot != null && slot.GetCases() == null && slot.AddCase(this, false)) return;
        CallAfterRealTime(RETRY_SECONDS, tryEnterBelt);
    }
}

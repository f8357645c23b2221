using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The worker beside a processing machine: fetches raw crates from the belt, feeds the machine and
/// carries processed crates back. Every move is a chain of tweens whose completions start the next step.
/// </summary>
public class WorkerBaseCom : BaseFSMCom
{
    const float TURN_TIME = 0.3f;

    [Runtime] public ProcessingMachineCom? WorkedMachine;
    [Runtime] public Animator? anim;
    [Runtime] public Node? hand;
    [Runtime] public Vector3 hand_offset;
    [Runtime] public Vector3 _defaultPos;

    public float WalkSpeed { get; private set; } = 1;

    // The states are kept and entered again. Puts take turns between two, because a put that follows
    // a put begins while the last one's crate is still being handed over.
    readonly IdleState idleState;
    readonly GetItemState getItemState;
    readonly PutItemState[] putItemStates;
    int nextPut;

    // The move under way, one at a time: a walk, and a turn that leads into one.
    Action? afterWalk;
    Vector3 turnDestination;
    Action? afterTurnAndWalk;
    Action? afterPickUp;
    readonly Action onWalkEnd, onTurnedToWalk, onInHand, onTurnedHome, changeGetItemState;

    public WorkerBaseCom()
    {
        idleState = new IdleState(this);
        getItemState = new GetItemState(this);
        putItemStates = new[] { new PutItemState(this), new PutItemState(this) };
        onWalkEnd = EndWalk;
        onTurnedToWalk = () => WalkTo(turnDestination, WalkSpeed, afterTurnAndWalk);
        onInHand = () => DelayMove(GetCurrentAnimLength(), afterPickUp);
        onTurnedHome = () => RotateTo(new Vector3(0, 90, 0), TURN_TIME, changeGetItemState);
        changeGetItemState = ChangeGetItemState;
    }

    public void Init()
    {
        hand = Node.Find("body") ?? throw new InvalidOperationException($"Worker '{Node.Name}' has no child \"body\"");
        anim = GetComponent<Animator>();
        SetDefaultState(idleState);
        hand_offset = new Vector3(0, 0, 0.637f);
        _defaultPos = Node.LocalPosition;
        WalkSpeed = WorkedMachine!.Accel;
        anim?.SetFloat(nameof(EWorkerAnim.Speed), WalkSpeed);
    }

    protected override void OnEnable() => anim?.SetFloat(nameof(EWorkerAnim.Speed), WalkSpeed);

    public void MoveTo(Vector3 endValue, float time, Action? AfterCb) => Node.TweenLocalMove(endValue, time).OnComplete(AfterCb);

    public void RotateTo(Vector3 endValue, float duration, Action? AfterCB) => Node.TweenLocalRotate(endValue, duration).OnComplete(AfterCB);

    public void WalkTo(Vector3 destination, float speed, Action? AfterCb)
    {
        anim?.SetBool(nameof(EWorkerAnim.Walk), true);
        float d = Vector3.Distance(Node.LocalPosition, destination);
        afterWalk = AfterCb;
        MoveTo(destination, d / speed, onWalkEnd);
    }

    void EndWalk()
    {
        anim?.SetBool(nameof(EWorkerAnim.Walk), false);
        var then = afterWalk;
        afterWalk = null;
        then?.Invoke();
    }

    /// <summary>Turns to face the destination (at the worker's own height), walks there, then calls back.</summary>
    public void RotateAndMoveTo(Vector3 endValue, float time, Action? AfterCb)
    {
        turnDestination = new Vector3(endValue.X, Node.LocalPosition.Y, endValue.Z);
        afterTurnAndWalk = AfterCb;
        RotateTo(Facing(turnDestination), time, onTurnedToWalk);
    }

    /// <summary>The local Euler angles that face a point in the horizontal plane; zero for the worker's own spot.</summary>
    public Vector3 Facing(Vector3 destination) => new(0, Engine.Facing.YawTowards(Node.LocalPosition, destination), 0);

    /// <summary>Takes a crate into the hand, then waits one animation length before calling back.</summary>
    public void AddCases(CasesCom cases, Action? AfterCb)
    {
        CarryOn();
        cases.Node.SetParent(hand, keepWorldPose: true);
        afterPickUp = AfterCb;
        cases.MoveTo(hand_offset, onInHand);
    }

    /// <summary>Calls back after time seconds of game time, unless the worker's routines are stopped first.</summary>
    public void DelayMove(float time, Action? AfterCb)
    {
        if (AfterCb != null) CallAfter(time, AfterCb);
    }

    public void CarryOn() => anim?.SetBool(nameof(EWorkerAnim.CarryOn), true);
    public void CarryOff() => anim?.SetBool(nameof(EWorkerAnim.CarryOn), false);

    /// <summary>The length of the first clip of the worker's controller; it times the waits after pick-ups and set-downs.</summary>
    public float GetCurrentAnimLength() => anim != null && anim.Clips.Count > 0 ? anim.Clips[0].Length : 0;

    public Vector3 GetWorkPos() => MachinePositions.Work(GetSeafoodType());

    public ProcessingMachineCom? GetProcessingMachine() => WorkedMachine;
    public void SetProcessingMachine(ProcessingMachineCom machine) => WorkedMachine = machine;
    public SeafoodType GetSeafoodType() => WorkedMachine!._seafoodType;
    public ProcessType GetProcessType() => WorkedMachine!._processType;

    public void ChangeIdleState() => ChangeState(idleState);
    public void ChangeGetItemState() => ChangeState(getItemState);

    public void ChangePutItemState(CasesCom cases)
    {
        var put = putItemStates[nextPut];
        nextPut = 1 - nextPut;
        put.Carry(cases);
        ChangeState(put);
    }

    /// <summary>The next processed crate if one waits; otherwise home, face the belt and fetch again.</summary>
    public void TryChangePutItemState()
    {
        if (WorkedMachine!.TryDequeue(out var cases))
        {
            ChangePutItemState(cases);
            return;
        }
        RotateAndMoveTo(_defaultPos, TURN_TIME, onTurnedHome);
    }
}

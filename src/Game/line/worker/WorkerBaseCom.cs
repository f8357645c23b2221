using System.Collections;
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

    public void Init()
    {
        hand = Node.Find("body") ?? throw new InvalidOperationException($"Worker '{Node.Name}' has no child \"body\"");
        anim = GetComponent<Animator>();
        SetDefaultState(new IdleState(this));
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
        MoveTo(destination, d / speed, () =>
        {
            anim?.SetBool(nameof(EWorkerAnim.Walk), false);
            AfterCb?.Invoke();
        });
    }

    /// <summary>Turns to face the destination (at the worker's own height), walks there, then calls back.</summary>
    public void RotateAndMoveTo(Vector3 endValue, float time, Action? AfterCb)
    {
        var destination = new Vector3(endValue.X, Node.LocalPosition.Y, endValue.Z);
        RotateTo(Facing(destination), time, () => WalkTo(destination, WalkSpeed, AfterCb));
    }

    /// <summary>The local Euler angles that face a point in the horizontal plane; zero for the worker's own spot.</summary>
    public Vector3 Facing(Vector3 destination) => new(0, Engine.Facing.YawTowards(Node.LocalPosition, destination), 0);

    /// <summary>Takes a crate into the hand, then waits one animation length before calling back.</summary>
    public void AddCases(CasesCom cases, Action? AfterCb)
    {
        CarryOn();
        cases.Node.SetParent(hand, keepWorldPose: true);
        cases.MoveTo(hand_offset, () => DelayMove(GetCurrentAnimLength(), AfterCb));
    }

    public void DelayMove(float time, Action? AfterCb) => StartRoutine(Delay(time, AfterCb));

    static IEnumerator Delay(float time, Action? AfterCb)
    {
        yield return new WaitSeconds(time);
        AfterCb?.Invoke();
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

    public void ChangeIdleState() => ChangeState(new IdleState(this));
    public void ChangeGetItemState() => ChangeState(new GetItemState(this));
    public void ChangePutItemState(CasesCom cases) => ChangeState(new PutItemState(this, cases));

    /// <summary>The next processed crate if one waits; otherwise home, face the belt and fetch again.</summary>
    public void TryChangePutItemState()
    {
        if (WorkedMachine!.TryDequeue(out var cases))
        {
            ChangePutItemState(cases);
            return;
        }
        RotateAndMoveTo(_defaultPos, TURN_TIME, () => RotateTo(new Vector3(0, 90, 0), TURN_TIME, ChangeGetItemState));
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Watches the belt at the machine's in-position and carries a matching raw crate into the machine.</summary>
public sealed class GetItemState : BaseState
{
    const float TURN_TIME = 0.3f;

    public readonly WorkerBaseCom worker;
    public float MaxTime;
    public float timeCounter;
    public CasesCom? cases;
    public bool CanUpdate;

    public GetItemState(WorkerBaseCom worker) => this.worker = worker;

    public override void Enter()
    {
        Tweens.KillAll(worker.Node);
        MaxTime = timeCounter = ExpansionMethod.GetCaseGapTime(worker);
        CanUpdate = true;
    }

    public override void Execute()
    {
        if (!CanUpdate) return;
        timeCounter += FrameTime.Delta;
        if (timeCounter < MaxTime) return;
        timeCounter = 0;
        var machine = worker.GetProcessingMachine();
        var slot = machine?._mainConveyorBeltCom?.GetEmptyByPos(machine.SplineInPos);
        var crate = slot?.GetCases();
        if (crate == null || crate.GetSeafoodType() != worker.GetSeafoodType() || crate.GetProcessType() != worker.GetProcessType()) return;
        cases = slot!.RemoveCase();
        PutCases();
    }

    void PutCases()
    {
        CanUpdate = false;
        var w = worker;
        var crate = cases!;
        var workPos = w.GetWorkPos();
        var turnedBack = w.Node.WorldEulerAngles + new Vector3(0, 180, 0);
        w.AddCases(crate, () =>
            w.RotateTo(turnedBack, TURN_TIME, () =>
                w.WalkTo(workPos, w.WalkSpeed, () =>
                    w.RotateTo(Vector3.Zero, TURN_TIME, () =>
                    {
                        w.CarryOff();
                        w.DelayMove(w.GetCurrentAnimLength(), () =>
                        {
                            w.ChangeIdleState();
                            w.GetProcessingMachine()!.AddCase(crate);
                        });
                    }))));
    }

    public override void Exit() => worker.Node.WorldRotation = Quaternion.Identity;
}

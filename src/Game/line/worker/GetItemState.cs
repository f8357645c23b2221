/*
 * Polls the belt slot at SplineInPos and, on a match, runs one carry into the machine. Execute
 * looks only while CanUpdate is true; PutCases clears it and starts a chain of delegates: pick up,
 * turn, walk, face the machine, set down. The chain ends in SetDown, which makes the worker idle
 * and hands over the crate. Enter readies the state for another round.
 */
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

    // The carry into the machine, a chain of tweens and waits.
    CasesCom? carried;
    Vector3 workPos, turnedBack;
    readonly Action onPickedUp, onTurnedBack, onAtWork, onFacingMachine, onSetDown;

    public GetItemState(WorkerBaseCom worker)
    {
        this.worker = worker;
        // The lambdas read the delegate fields when they run, so they may name ones assigned
        // further down.
        onPickedUp = () => worker.RotateTo(turnedBack, TURN_TIME, onTurnedBack);
        onTurnedBack = () => worker.WalkTo(workPos, worker.WalkSpeed, onAtWork);
        onAtWork = () => worker.RotateTo(Vector3.Zero, TURN_TIME, onFacingMachine);
        onFacingMachine = () =>
        {
            worker.CarryOff();
            worker.DelayMove(worker.GetCurrentAnimLength(), onSetDown);
        };
        onSetDown = SetDown;
    }

    public override void Enter()
    {
        Tweens.KillAll(worker.Node);
        cases = null;
        // Starting full, the counter lets the first Execute look at the belt at once.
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
        // Checked while the crate is still in its slot: one of another kind stays on the belt, and
        // the next look comes after MaxTime.
        if (crate == null || crate.GetSeafoodType() != worker.GetSeafoodType() || crate.GetProcessType() != worker.GetProcessType()) return;
        cases = slot!.RemoveCase();
        PutCases();
    }

    void PutCases()
    {
        CanUpdate = false;
        carried = cases!;
        workPos = worker.GetWorkPos();
        turnedBack = worker.Node.WorldEulerAngles + new Vector3(0, 180, 0);
        worker.AddCases(carried, onPickedUp);
    }

    void SetDown()
    {
        var crate = carried!;
        carried = null;
        // Idle comes first so that it can't override a state the worker may get during AddCase.
        worker.ChangeIdleState();
        worker.GetProcessingMachine()!.AddCase(crate);
    }

    public override void Exit() => worker.Node.WorldRotation = Quaternion.Identity;
}

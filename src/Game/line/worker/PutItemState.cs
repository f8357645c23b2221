/*
 * Takes one processed crate from the machine to the belt through a chain of turns, walks and
 * waits. Carry must be called before Enter, since it supplies the crate and the spot to fetch it
 * from. SetDown starts the crate's own move to the belt and then asks the worker for its next job.
 */
using System.Numerics;

namespace SeafoodPlant;

/// <summary>Carries a processed crate from the machine to the handover point, where it rejoins the belt.</summary>
public sealed class PutItemState : BaseState
{
    const float TURN_TIME = 0.3f;
    /// <summary>
    /// Closer than this, the worker takes the crate without turning or walking.
    /// </summary>
    const float AT_HAND = 0.1f;

    public readonly WorkerBaseCom worker;
    public CasesCom cases { get; private set; } = null!;
    Vector3 _casePos;
    Vector3 putDestination;
    readonly Action onFacingCrate, onAtCrate, takeCrate, goToPutPos, onFacingPutPos, onAtPutPos, onFacingBelt, onSetDown;

    public PutItemState(WorkerBaseCom worker)
    {
        this.worker = worker;
        onFacingCrate = () => worker.WalkTo(_casePos, worker.WalkSpeed, onAtCrate);
        onAtCrate = () => worker.RotateTo(Vector3.Zero, TURN_TIME, takeCrate);
        takeCrate = TakeCrate;
        goToPutPos = GoToPutPos;
        onFacingPutPos = () => worker.WalkTo(putDestination, worker.WalkSpeed, onAtPutPos);
        onAtPutPos = () => worker.RotateTo(new Vector3(0, -90, 0), TURN_TIME, onFacingBelt);
        onFacingBelt = () =>
        {
            worker.CarryOff();
            worker.DelayMove(worker.GetCurrentAnimLength(), onSetDown);
        };
        onSetDown = SetDown;
    }

    /// <summary>Readies the state for the next crate, before it is entered.</summary>
    public void Carry(CasesCom crate)
    {
        cases = crate;
        _casePos = worker.GetProcessingMachine()!.GetPutOnCasePos();
    }

    public override void Enter()
    {
        // Both points are in the machine's frame: the worker is a child of the machine node.
        if (Vector3.Distance(worker.Node.LocalPosition, _casePos) < AT_HAND)
        {
            TakeCrate();
            return;
        }
        worker.RotateTo(worker.Facing(_casePos), TURN_TIME, onFacingCrate);
    }

    void TakeCrate()
    {
        cases.Node.SetActive(true);
        worker.AddCases(cases, goToPutPos);
    }

    void GoToPutPos()
    {
        var putOff = worker.GetProcessingMachine()!.GetPutOffCasePos();
        // Uses the worker's own height so the walk stays level.
        putDestination = new Vector3(putOff.X, worker.Node.LocalPosition.Y, putOff.Z);
        worker.RotateTo(worker.Facing(putDestination), TURN_TIME, onFacingPutPos);
    }

    void SetDown()
    {
        var w = worker;
        var machine = w.GetProcessingMachine()!;
        var crate = cases;
        // Moves the crate from the hand to the worker's parent, so the worker's next steps no
        // longer carry it along.
        crate.Node.SetParent(w.Node.Parent, keepWorldPose: true);
        crate.MoveThenEnterBelt(MachinePositions.Handover, machine._mainConveyorBeltCom, machine.SplineOutPos);
        // Comes last, once the crate is on its way: it either enters the next put or starts the
        // walk home, during which this state stays current until the worker has turned to the
        // belt.
        w.TryChangePutItemState();
    }
}

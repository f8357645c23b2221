using System.Numerics;

namespace SeafoodPlant;

/// <summary>Carries a processed crate from the machine to the handover point, where it rejoins the belt.</summary>
public sealed class PutItemState : BaseState
{
    const float TURN_TIME = 0.3f;
    const float AT_HAND = 0.1f;

    public readonly WorkerBaseCom worker;
    public readonly CasesCom cases;
    readonly Vector3 _casePos;

    public PutItemState(WorkerBaseCom worker, CasesCom cases)
    {
        this.worker = worker;
        this.cases = cases;
        _casePos = worker.GetProcessingMachine()!.GetPutOnCasePos();
    }

    public override void Enter()
    {
        var w = worker;
        var destination = _casePos;
        // Both points are in the machine's frame: the worker is a child of the machine node.
        if (Vector3.Distance(w.Node.LocalPosition, destination) < AT_HAND)
        {
            TakeCrate();
            return;
        }
        w.RotateTo(w.Facing(destination), TURN_TIME, () =>
            w.WalkTo(destination, w.WalkSpeed, () =>
                w.RotateTo(Vector3.Zero, TURN_TIME, TakeCrate)));
    }

    void TakeCrate()
    {
        cases.Node.SetActive(true);
        worker.AddCases(cases, GoToPutPos);
    }

    void GoToPutPos()
    {
        var w = worker;
        var machine = w.GetProcessingMachine()!;
        var putOff = machine.GetPutOffCasePos();
        var destination = new Vector3(putOff.X, w.Node.LocalPosition.Y, putOff.Z);
        w.RotateTo(w.Facing(destination), TURN_TIME, () =>
            w.WalkTo(destination, w.WalkSpeed, () =>
                w.RotateTo(new Vector3(0, -90, 0), TURN_TIME, () =>
                {
                    w.CarryOff();
                    w.DelayMove(w.GetCurrentAnimLength(), () =>
                    {
                        var crate = cases;
                        var belt = machine._mainConveyorBeltCom;
                        float outPos = machine.SplineOutPos;
                        crate.Node.SetParent(w.Node.Parent, keepWorldPose: true);
                        crate.MoveTo(MachinePositions.Handover, () =>
                        {
                            if (belt != null) crate.WaitEnterBelt(belt, outPos);
                        });
                        w.TryChangePutItemState();
                    });
                })));
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A wharf's crane: lowers its wire once at start, the hook riding on the wire's end.</summary>
public class CraneCom : Component
{
    const float LOWER_TIME = 6f;

    public int MachineId;
    public float wire_work_Length = 7f;
    public float wire_idle_Length = 1f;
    public Vector3 work_Rotate = new(0, -90, 0);
    [Runtime] public Node? RotateTrans;
    [Runtime] public Node? Hook;
    [Runtime] public Node? Wire;
    [Runtime] public Node? WireBottom;
    [Runtime] public Vector3 idle_Rotate;
    Vector3 _hookOffset;

    protected override void OnStart()
    {
        RotateTrans = Part(Node, "zhuan");
        Hook = Part(RotateTrans, "gouzi");
        Wire = Part(RotateTrans, "xian");
        WireBottom = Part(Wire, "bottom");
        _hookOffset = Hook.WorldPosition - WireBottom.WorldPosition;
        idle_Rotate = RotateTrans.LocalEulerAngles;
        var scale = Wire.LocalScale;
        Wire.TweenLocalScale(new Vector3(scale.X, wire_work_Length, scale.Z), LOWER_TIME);
    }

    // After the tweens of the frame, so the hook sits on the wire's end as drawn.
    protected override void OnAfterUpdate()
    {
        if (Hook != null && WireBottom != null) Hook.WorldPosition = WireBottom.WorldPosition + _hookOffset;
    }

    static Node Part(Node parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"Crane part \"{name}\" is missing under '{parent.Name}'");
}

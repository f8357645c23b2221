/*
 * Keeps a net at a set distance from TargetTrans, turning it gradually towards the target, and
 * puts fish that enter its trigger into their caught state. That state copies ColliderCenter as
 * the place to settle, so OnStart must have run before the first catch.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A net towed behind its target at its own height; every fish it touches is caught.</summary>
public class FishingNetCom : Component
{
    const float TURN_BLEND = 0.03f;
    const string CATCH_SOUND = "Splash";

    public Node? TargetTrans;
    public float distance = 1f;
    [Runtime] public Vector3 Offset;
    [Runtime] public Vector3 TargetPos;
    [Runtime] public Vector3 ColliderCenter;

    protected override void OnStart()
    {
        Offset = Vector3.Zero;
        ColliderCenter = GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!Node.Alive(TargetTrans)) return;
        var target = TargetTrans!.WorldPosition + Offset;
        var position = Node.WorldPosition;

        var look = new Vector3(target.X - position.X, 0, target.Z - position.Z);
        // Directly over or under the target there is no heading, so the net keeps its rotation.
        if (look.LengthSquared() > 1e-12f)
            Node.WorldRotation = Quaternion.Slerp(Node.WorldRotation, Facing.Look(look, Vector3.UnitY), TURN_BLEND);

        var away = position - target;
        float length = away.Length();
        var direction = length > 1e-5f ? away / length : Vector3.Zero;
        TargetPos = target + direction * distance;
        // Restores the net's height after the 3D step, so with a height gap of 0.6 and a distance
        // of 1 the horizontal gap settles at 0.8.
        TargetPos.Y = position.Y;
        Node.WorldPosition = TargetPos;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var fish = other.Node.GetComponent<FishCom>();
        if (fish == null) return;
        // Keeps the same fish from triggering a second catch.
        other.Enabled = false;
        fish.ChangeCatchedState(this);
        Mgr.audioMgr.PlaySound(CATCH_SOUND, 1f, true);
    }
}

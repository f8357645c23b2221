using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A box that ray casts can hit and, as a trigger, tells the nodes it touches when a contact
/// begins. It turns and scales with its node.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's extent in the node's local space.</summary>
    public Vector3 Size = Vector3.One;
    /// <summary>The box's centre in the node's local space.</summary>
    public Vector3 Center;
    public bool IsTrigger;

    // A fresh id each time the collider goes live, so a re-enabled collider starts new contacts.
    internal int contactId;

    // How far the box reaches from its node's origin at a local scale, kept with what it was worked
    // out from: a crowd of movers asks every physics step, and their boxes and scales seldom change.
    Vector3 reachScale, reachCenter, reachSize;
    float reach = float.NaN;

    public OrientedBox WorldBox => OrientedBox.Of(this);

    internal float LocalReach(Vector3 scale)
    {
        if (float.IsNaN(reach) || scale != reachScale || Center != reachCenter || Size != reachSize)
        {
            reach = (scale * Center).Length() + (scale * Size * 0.5f).Length();
            reachScale = scale;
            reachCenter = Center;
            reachSize = Size;
        }
        return reach;
    }

    protected override void OnEnable() => world!.Physics.Add(this);
    protected override void OnDisable() => world!.Physics.Remove(this);
}

using System.Numerics;

namespace SeafoodPlant.Engine;

internal sealed partial class PhysicsWorld
{
    readonly record struct Contact(int LowId, int HighId);

    // Contacts of the previous step and of this one, swapped each step so neither is reallocated.
    HashSet<Contact> previousContacts = new();
    HashSet<Contact> currentContacts = new();
    // Per collider, by its place in the list: a sphere round it, and its box once a pair needs it.
    Vector3[] centres = Array.Empty<Vector3>();
    float[] radii = Array.Empty<float>();
    OrientedBox[] boxes = Array.Empty<OrientedBox>();
    bool[] boxed = Array.Empty<bool>();
    bool[] reachable = Array.Empty<bool>();
    readonly List<int> triggers = new();
    // What a trigger can touch this step, in list order: the triggers and the solids near one.
    readonly List<int> near = new();
    readonly List<(BoxCollider A, BoxCollider B)> entered = new();

    /// <summary>Finds the trigger contacts that began since the last step and tells both nodes.</summary>
    public void Step()
    {
        int count = colliders.Count;
        if (centres.Length < count) Grow(count);
        triggers.Clear();
        for (int i = 0; i < count; i++)
        {
            boxed[i] = false;
            if (!colliders[i].IsTrigger) continue;
            Bound(colliders[i], out centres[i], out radii[i]);
            reachable[i] = true;
            triggers.Add(i);
        }
        BoundSolids(count);
        near.Clear();
        for (int i = 0; i < count; i++)
            if (reachable[i]) near.Add(i);

        // Only pairs with a trigger can make contacts: each trigger against every other collider,
        // and a pair of two triggers once. Most pairs are parted by their spheres alone.
        for (int t = 0; t < triggers.Count; t++)
        {
            int i = triggers[t];
            var a = colliders[i];
            for (int k = 0; k < near.Count; k++)
            {
                int j = near[k];
                if (j == i) continue;
                var b = colliders[j];
                if (b.IsTrigger && j < i) continue;
                float reach = (radii[i] + radii[j]) * SphereMargin;
                if (Vector3.DistanceSquared(centres[i], centres[j]) > reach * reach) continue;
                if (!Box(i).Overlaps(Box(j))) continue;
                var contact = a.contactId < b.contactId ? new Contact(a.contactId, b.contactId) : new Contact(b.contactId, a.contactId);
                currentContacts.Add(contact);
                if (!previousContacts.Contains(contact)) entered.Add((a, b));
            }
        }
        (previousContacts, currentContacts) = (currentContacts, previousContacts);
        currentContacts.Clear();

        for (int i = 0; i < entered.Count; i++)
        {
            var (a, b) = entered[i];
            // An earlier handler may have switched either collider off (a caught fish); then the contact is over.
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(a.Node, b);
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(b.Node, a);
        }
        entered.Clear();
    }

    // A solid's node turns, scales and moves with its parent; a sphere round it is found from its
    // local position and scale and the parent's matrix, without its own world matrix. Only a solid
    // whose loose sphere reaches a trigger's gets its world matrix and its exact sphere, so a crowd
    // of small movers far from every trigger costs a few multiplications each.
    void BoundSolids(int count)
    {
        Node? lastParent = null;
        Matrix4x4 parentWorld = default;
        float stretch = 0;
        for (int i = 0; i < count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger) continue;
            var node = c.Node;
            var parent = node.Parent;
            if (parent == null)
            {
                Bound(c, out centres[i], out radii[i]);
                reachable[i] = true;
                continue;
            }
            if (parent != lastParent)
            {
                lastParent = parent;
                parentWorld = parent.WorldMatrix;
                stretch = MathF.Sqrt(
                    new Vector3(parentWorld.M11, parentWorld.M12, parentWorld.M13).LengthSquared() +
                    new Vector3(parentWorld.M21, parentWorld.M22, parentWorld.M23).LengthSquared() +
                    new Vector3(parentWorld.M31, parentWorld.M32, parentWorld.M33).LengthSquared());
            }
            // The Frobenius norm bounds how far the parent stretches any length, so this sphere holds the exact one.
            var centre = Vector3.Transform(node.LocalPosition, parentWorld);
            float radius = c.LocalReach(node.LocalScale) * stretch;
            bool near = false;
            for (int t = 0; t < triggers.Count && !near; t++)
            {
                int k = triggers[t];
                float reach = (radii[k] + radius) * LooseMargin;
                near = Vector3.DistanceSquared(centres[k], centre) <= reach * reach;
            }
            reachable[i] = near;
            if (near) Bound(c, out centres[i], out radii[i]);
        }
    }

    // Wider than the exact test's margin, so that rounding in the loose sphere never parts a pair the exact test would keep.
    const float LooseMargin = 1.01f;

    // Above the rounding between this sphere and the box's own, so that no pair the box test would pass is parted here.
    const float SphereMargin = 1.0001f;

    // The box's centre, and its half diagonal (the radius the box test starts from) worked out from
    // the squared lengths of the world axes, without the box's unit axes.
    static void Bound(BoxCollider c, out Vector3 centre, out float radius)
    {
        var world = c.Node.WorldMatrix;
        centre = Vector3.Transform(c.Center, world);
        var half = c.Size * 0.5f;
        radius = MathF.Sqrt(
            half.X * half.X * new Vector3(world.M11, world.M12, world.M13).LengthSquared() +
            half.Y * half.Y * new Vector3(world.M21, world.M22, world.M23).LengthSquared() +
            half.Z * half.Z * new Vector3(world.M31, world.M32, world.M33).LengthSquared());
    }

    ref readonly OrientedBox Box(int i)
    {
        if (!boxed[i])
        {
            boxes[i] = colliders[i].WorldBox;
            boxed[i] = true;
        }
        return ref boxes[i];
    }

    void Grow(int count)
    {
        int size = Math.Max(count, centres.Length * 2);
        Array.Resize(ref centres, size);
        Array.Resize(ref radii, size);
        Array.Resize(ref boxes, size);
        Array.Resize(ref boxed, size);
        Array.Resize(ref reachable, size);
    }

    void Notify(Node node, BoxCollider other)
    {
        var components = node.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.typeInfo!.HasTriggerEnter || !c.started || !c.IsActiveAndEnabled) continue;
            try
            {
                c.CallTriggerEnter(other);
            }
            catch (Exception e)
            {
                world.Report(e, c.GetType().Name + ".OnTriggerEnter");
            }
        }
    }
}

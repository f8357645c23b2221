namespace SeafoodPlant.Engine;

/// <summary>A world's live box colliders: ray casts against them, and trigger contacts found in each physics step.</summary>
internal sealed partial class PhysicsWorld(World world)
{
    readonly List<BoxCollider> colliders = new();
    int lastContactId;

    public IReadOnlyList<BoxCollider> Colliders => colliders;

    public void Add(BoxCollider c)
    {
        c.contactId = ++lastContactId;
        colliders.Add(c);
    }

    public void Remove(BoxCollider c) => colliders.Remove(c);

    /// <summary>
    /// The nearest hit along the ray among live colliders (triggers too) on the layers in the mask;
    /// false when nothing is hit within maxDistance.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = ray.Direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0)) return false;
        var direction = ray.Direction / length;
        BoxCollider? nearest = null;
        float nearestDistance = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.Node.Layer)) == 0) continue;
            float distance = c.WorldBox.Intersect(ray.Origin, direction);
            if (distance < 0 || distance > nearestDistance || (nearest != null && distance == nearestDistance)) continue;
            nearest = c;
            nearestDistance = distance;
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest, ray.Origin + direction * nearestDistance, nearestDistance);
        return true;
    }
}

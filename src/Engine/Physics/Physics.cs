namespace SeafoodPlant.Engine;

/// <summary>Ray casts against the current world's live box colliders.</summary>
public static class Physics
{
    public static IReadOnlyList<BoxCollider> Colliders => World.Current.Physics.Colliders;

    /// <summary>
    /// The nearest hit along the ray among live colliders (triggers too) on the layers in the mask;
    /// false when nothing is hit within maxDistance.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        World.Current.Physics.Raycast(ray, maxDistance, layerMask, out hit);
}

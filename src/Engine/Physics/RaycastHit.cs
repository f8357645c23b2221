/*
 * Carries one ray hit by value, reading its node through the collider.
 */
using System.Numerics;

namespace SeafoodPlant.Engine;

public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A unit shape as a triangle list. Vertices that share a normal point at one entry of Normals.
/// </summary>
internal sealed class ShapeMesh
{
    public ShapeMesh(Vector3[] positions, ushort[] normalOf, Vector3[] normals)
    {
        Positions = positions;
        NormalOf = normalOf;
        Normals = normals;
    }

    /// <summary>Three per triangle, wound counter-clockwise as seen on screen from outside.</summary>
    public Vector3[] Positions { get; }
    public ushort[] NormalOf { get; }
    public Vector3[] Normals { get; }
}

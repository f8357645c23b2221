using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>Collects triangles for a ShapeMesh, winding each one to face outward.</summary>
internal sealed class ShapeMeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<ushort> normalOf = new();
    readonly List<Vector3> normals = new();

    public ushort Normal(Vector3 n)
    {
        normals.Add(Vector3.Normalize(n));
        return (ushort)(normals.Count - 1);
    }

    /// <summary>
    /// Adds a triangle with a normal index per corner. The camera keeps x right, y up and
    /// depth going away from the viewer, so a triangle faces the viewer when its right-hand
    /// normal points away from the outside: the corners are swapped until it does.
    /// </summary>
    public void Triangle(Vector3 a, ushort na, Vector3 b, ushort nb, Vector3 c, ushort nc)
    {
        var outward = normals[na] + normals[nb] + normals[nc];
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        positions.Add(a); normalOf.Add(na);
        positions.Add(b); normalOf.Add(nb);
        positions.Add(c); normalOf.Add(nc);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, ushort n)
    {
        Triangle(a, n, b, n, c, n);
        Triangle(a, n, c, n, d, n);
    }

    public ShapeMesh Build() => new(positions.ToArray(), normalOf.ToArray(), normals.ToArray());
}

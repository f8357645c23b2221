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
        Closed = Encloses(positions);
    }

    /// <summary>Three per triangle, wound counter-clockwise as seen on screen from outside.</summary>
    public Vector3[] Positions { get; }
    public ushort[] NormalOf { get; }
    public Vector3[] Normals { get; }

    /// <summary>
    /// True when the triangles shut a space in: each edge runs one way in one triangle and back in
    /// another. Seen from anywhere outside, such a shape's back faces lie behind its front ones.
    /// </summary>
    public bool Closed { get; }

    static bool Encloses(Vector3[] positions)
    {
        var runs = new Dictionary<(Vector3 From, Vector3 To), int>();
        for (int v = 0; v < positions.Length; v += 3)
            for (int e = 0; e < 3; e++)
            {
                Vector3 a = Snap(positions[v + e]), b = Snap(positions[v + (e + 1) % 3]);
                // A pole's fan folds edges to a point, and those edges bound nothing.
                if (a == b) continue;
                runs[(a, b)] = runs.GetValueOrDefault((a, b)) + 1;
                runs[(b, a)] = runs.GetValueOrDefault((b, a)) - 1;
            }
        foreach (int balance in runs.Values)
            if (balance != 0) return false;
        return true;
    }

    // Corners worked out along different paths (a sphere's seam, its poles) differ in the last bits.
    static Vector3 Snap(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
}

using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A unit shape's triangles uploaded once: each distinct corner (position and normal side by
/// side) once, and the triangles as indices into them, so a corner that triangles share is
/// shaded once. Instance lists draw them as often as they like.
/// </summary>
internal sealed unsafe class ShapeVertices : IDisposable
{
    public const uint PositionSlot = 0, NormalSlot = 2;
    const int Stride = 2 * 3 * sizeof(float);

    readonly uint vertexBuffer, indexBuffer;

    public ShapeVertices(ShapeMesh mesh)
    {
        var corners = new List<Vector3>();
        var seen = new Dictionary<(Vector3, ushort), ushort>();
        var indices = new ushort[mesh.Positions.Length];
        for (int v = 0; v < indices.Length; v++)
        {
            var key = (mesh.Positions[v], mesh.NormalOf[v]);
            if (!seen.TryGetValue(key, out var index))
            {
                index = (ushort)seen.Count;
                seen.Add(key, index);
                corners.Add(mesh.Positions[v]);
                corners.Add(mesh.Normals[mesh.NormalOf[v]]);
            }
            indices[v] = index;
        }
        var data = corners.ToArray();
        fixed (Vector3* d = data) vertexBuffer = Rlgl.LoadVertexBuffer(d, data.Length * sizeof(Vector3), false);
        fixed (ushort* i = indices) indexBuffer = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        IndexCount = indices.Length;
        Closed = mesh.Closed;
    }

    /// <summary>Whether the shape shuts a space in, so its back faces never show from outside.</summary>
    public bool Closed { get; }

    /// <summary>Three per triangle.</summary>
    public int IndexCount { get; }

    /// <summary>Points the bound vertex array's position and normal slots and its indices at this shape.</summary>
    public void Bind()
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, Stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.EnableVertexBufferElement(indexBuffer);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}

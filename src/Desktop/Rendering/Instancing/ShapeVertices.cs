using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A unit shape's triangles uploaded once: position and normal of every corner, side by side in
/// one buffer. Instance lists draw them as often as they like.
/// </summary>
internal sealed unsafe class ShapeVertices : IDisposable
{
    public const uint PositionSlot = 0, NormalSlot = 2;
    const int Stride = 2 * 3 * sizeof(float);

    public ShapeVertices(ShapeMesh mesh)
    {
        Count = mesh.Positions.Length;
        var corners = new Vector3[2 * Count];
        for (int v = 0; v < Count; v++)
        {
            corners[2 * v] = mesh.Positions[v];
            corners[2 * v + 1] = mesh.Normals[mesh.NormalOf[v]];
        }
        fixed (Vector3* data = corners) Buffer = Rlgl.LoadVertexBuffer(data, corners.Length * sizeof(Vector3), false);
    }

    public uint Buffer { get; }
    public int Count { get; }

    /// <summary>Points the bound vertex array's position and normal slots at this buffer.</summary>
    public void Bind()
    {
        Rlgl.EnableVertexBuffer(Buffer);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, Stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(NormalSlot);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(Buffer);
}

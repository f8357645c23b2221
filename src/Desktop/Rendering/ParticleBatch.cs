using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A frame's particle quads as triangles in world space, gathered in our own arrays, uploaded
/// once and drawn with whatever shader is in use. It grows when a frame needs more room, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed unsafe class ParticleBatch : IDisposable
{
    // The attribute slots raylib binds its shaders' vertexPosition and vertexColor to.
    const uint PositionSlot = 0, ColorSlot = 3;

    public Vector3[] Positions = new Vector3[1 << 12];
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint[] Colors = new uint[1 << 12];

    uint vao, positionBuffer, colorBuffer;
    int gpuCapacity;

    public int Count { get; private set; }

    public ParticleBatch() => CreateBuffers(Positions.Length);

    public void Clear() => Count = 0;

    /// <summary>Makes room for n vertices and returns where they go.</summary>
    public int Take(int n)
    {
        if (Count + n > Positions.Length)
        {
            int size = Positions.Length;
            while (size < Count + n) size *= 2;
            Array.Resize(ref Positions, size);
            Array.Resize(ref Colors, size);
        }
        int start = Count;
        Count += n;
        return start;
    }

    /// <summary>Sends what was taken since Clear to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Positions.Length > gpuCapacity)
        {
            DeleteBuffers();
            CreateBuffers(Positions.Length);
        }
        fixed (Vector3* p = Positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, Count * sizeof(Vector3), 0);
        fixed (uint* c = Colors) Rlgl.UpdateVertexBuffer(colorBuffer, c, Count * sizeof(uint), 0);
    }

    /// <summary>Draws the uploaded vertices with the shader in use.</summary>
    public void Draw()
    {
        if (Count == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
    }

    void CreateBuffers(int capacity)
    {
        gpuCapacity = capacity;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        colorBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(uint), true);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.DisableVertexArray();
    }

    void DeleteBuffers()
    {
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexArray(vao);
    }

    public void Dispose() => DeleteBuffers();
}

using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A frame's triangles in world space, gathered in our own arrays, uploaded once and drawn as
/// often as the frame needs (the sun's shadow pass, then the camera's pass) with whatever shader
/// is in use. It grows when a frame needs more room, so a steady scene allocates nothing.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    // The attribute slots raylib binds its shaders' vertexPosition, vertexNormal and vertexColor to.
    const uint PositionSlot = 0, NormalSlot = 2, ColorSlot = 3;

    public Vector3[] Positions = new Vector3[1 << 16];
    /// <summary>Zero for what is not lit (particles).</summary>
    public Vector3[] Normals = new Vector3[1 << 16];
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint[] Colors = new uint[1 << 16];

    uint vao, positionBuffer, normalBuffer, colorBuffer;
    int gpuCapacity;

    public int Count { get; private set; }

    public TriangleBatch() => CreateBuffers(Positions.Length);

    public void Clear() => Count = 0;

    /// <summary>Makes room for n vertices and returns where they go.</summary>
    public int Take(int n)
    {
        if (Count + n > Positions.Length)
        {
            int size = Positions.Length;
            while (size < Count + n) size *= 2;
            Array.Resize(ref Positions, size);
            Array.Resize(ref Normals, size);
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
        fixed (Vector3* n = Normals) Rlgl.UpdateVertexBuffer(normalBuffer, n, Count * sizeof(Vector3), 0);
        fixed (uint* c = Colors) Rlgl.UpdateVertexBuffer(colorBuffer, c, Count * sizeof(uint), 0);
    }

    /// <summary>Draws uploaded vertices with the shader in use.</summary>
    public void Draw(int start, int count)
    {
        if (count <= 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(start, count);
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
        normalBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalSlot);
        colorBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(uint), true);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.DisableVertexArray();
    }

    void DeleteBuffers()
    {
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(normalBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexArray(vao);
    }

    public void Dispose() => DeleteBuffers();
}

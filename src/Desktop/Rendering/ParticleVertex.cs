using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>A corner of a particle's quad in world space, with its colour as RGBA bytes, red in the lowest byte.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ParticleVertex : IGpuLayout
{
    // The attribute slots raylib binds its shaders' vertexPosition and vertexColor to.
    const uint PositionSlot = 0, ColorSlot = 3;

    public Vector3 Position;
    public uint Color;

    public static unsafe void Describe()
    {
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, sizeof(ParticleVertex), 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(ParticleVertex), sizeof(Vector3));
        Rlgl.EnableVertexAttribute(ColorSlot);
    }
}

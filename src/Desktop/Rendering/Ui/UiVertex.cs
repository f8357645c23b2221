using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>A corner of the interface's triangles: window pixels, texture fractions as the GPU reads them, RGBA bytes (red lowest).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex : IGpuLayout
{
    // The attribute slots raylib binds every program's vertexPosition, vertexTexCoord and vertexColor to.
    const uint PositionSlot = 0, TexCoordSlot = 1, ColorSlot = 3;

    public Vector2 Position;
    public Vector2 TexCoord;
    public uint Color;

    public UiVertex(Vector2 position, Vector2 texCoord, uint color)
    {
        Position = position;
        TexCoord = texCoord;
        Color = color;
    }

    public static unsafe void Describe()
    {
        Rlgl.SetVertexAttribute(PositionSlot, 2, Rlgl.FLOAT, false, sizeof(UiVertex), 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, sizeof(UiVertex), sizeof(Vector2));
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(UiVertex), 2 * sizeof(Vector2));
        Rlgl.EnableVertexAttribute(ColorSlot);
    }
}

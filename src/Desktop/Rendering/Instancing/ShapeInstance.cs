using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// One drawing of a unit shape: where it stands (unit shape to world) and its colour as RGBA
/// bytes. A program reads the colour at slot 3 and the matrix's rows as the columns of a mat4 at
/// slots 4 to 7, once per instance.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance : IGpuLayout
{
    public const uint ColorSlot = 3, MatrixSlot = 4;

    public Matrix4x4 ToWorld;
    public uint Color;

    public static unsafe void Describe()
    {
        for (uint row = 0; row < 4; row++)
        {
            Rlgl.SetVertexAttribute(MatrixSlot + row, 4, Rlgl.FLOAT, false, sizeof(ShapeInstance), (int)row * 4 * sizeof(float));
            Rlgl.EnableVertexAttribute(MatrixSlot + row);
            Rlgl.SetVertexAttributeDivisor(MatrixSlot + row, 1);
        }
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(ShapeInstance), 16 * sizeof(float));
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.SetVertexAttributeDivisor(ColorSlot, 1);
    }
}

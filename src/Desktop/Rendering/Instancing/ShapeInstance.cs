using System.Numerics;
using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>One drawing of a unit shape: where it stands (unit shape to world) and its colour as RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance
{
    public Matrix4x4 ToWorld;
    public uint Color;
}

using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A graphic's rectangle on the screen: its four corners in raylib pixels, counter-clockwise in
/// the rectangle's own space from its lower left. Points inside are named by fractions of the
/// rectangle (u right, v up); the same fractions always give the same pixel, so pieces that
/// share an edge meet without a seam.
/// </summary>
internal readonly struct ScreenQuad
{
    public readonly Vector2 LowerLeft, LowerRight, UpperRight, UpperLeft;

    public ScreenQuad(Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperRight, Vector2 upperLeft)
    {
        LowerLeft = lowerLeft;
        LowerRight = lowerRight;
        UpperRight = upperRight;
        UpperLeft = upperLeft;
    }

    public Vector2 At(float u, float v)
    {
        var bottom = LowerLeft + (LowerRight - LowerLeft) * u;
        var top = UpperLeft + (UpperRight - UpperLeft) * u;
        return bottom + (top - bottom) * v;
    }

    /// <summary>The part between two fractions on each axis.</summary>
    public ScreenQuad Part(float u0, float v0, float u1, float v1) => new(At(u0, v0), At(u1, v0), At(u1, v1), At(u0, v1));
}

using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>Every built-in shape fills the unit cube, so its box in the world is that cube under its shape-to-world matrix.</summary>
internal static class ShapeBox
{
    /// <summary>How far the box reaches from its centre along d, in units of d's length: half the cube's edges' shares of it.</summary>
    public static float Reach(in Matrix4x4 toWorld, Vector3 d) =>
        0.5f * (MathF.Abs(toWorld.M11 * d.X + toWorld.M12 * d.Y + toWorld.M13 * d.Z)
            + MathF.Abs(toWorld.M21 * d.X + toWorld.M22 * d.Y + toWorld.M23 * d.Z)
            + MathF.Abs(toWorld.M31 * d.X + toWorld.M32 * d.Y + toWorld.M33 * d.Z));
}

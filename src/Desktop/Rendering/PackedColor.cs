using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>An engine colour as the RGBA bytes the GPU takes, red in the lowest byte.</summary>
internal static class PackedColor
{
    public static uint From(Color c) => From(c.R, c.G, c.B, c.A);

    public static uint From(float r, float g, float b, float a) =>
        Byte(r) | (uint)Byte(g) << 8 | (uint)Byte(b) << 16 | (uint)Byte(a) << 24;

    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float x) => (byte)(Math.Clamp(x, 0f, 1f) * 255f + 0.5f);
}

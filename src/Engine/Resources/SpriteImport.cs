using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>How a folder's pictures become sprites: pixels per unit for all, a slicing border for some, by picture name.</summary>
public sealed class SpriteImport(float pixelsPerUnit, IReadOnlyDictionary<string, Vector4> borders)
{
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector4 BorderOf(string name) => borders.TryGetValue(name, out var border) ? border : Vector4.Zero;
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A picture for the interface: part of a texture, and the border (left, bottom, right, top, in
/// texture pixels) that stays unstretched when the picture is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        // Sizes are divided by it: zero or less would put the picture nowhere or everywhere.
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"sprite '{name}' needs a positive number of pixels per unit");
        Name = name;
        Texture = texture;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Vector4 Border { get; }
    /// <summary>Texture pixels per reference unit times 100: a picture drawn at twice its size on screen has 200.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size in reference units at which the picture shows pixel for pixel on the reference screen.</summary>
    public Vector2 NaturalSize => new Vector2(Texture.Width, Texture.Height) * (100f / PixelsPerUnit);

    public bool HasBorder => Border != Vector4.Zero;
}

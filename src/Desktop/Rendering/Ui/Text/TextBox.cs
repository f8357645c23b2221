using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A text's rectangle on the screen in raylib pixels: its upper-left corner, the unit directions
/// of its lines and of its rows (right and down as the text reads, turned with the node), its
/// width and height, and how many pixels one unit of the rectangle spans, by which font sizes
/// and offsets become pixels.
/// </summary>
public readonly record struct TextBox(Vector2 TopLeft, Vector2 Right, Vector2 Down, float Width, float Height, float PixelsPerUnit)
{
    internal static bool TryFrom(in ScreenQuad quad, Vector2 size, out TextBox box)
    {
        var across = quad.UpperRight - quad.UpperLeft;
        var downward = quad.LowerLeft - quad.UpperLeft;
        float width = across.Length(), height = downward.Length();
        float scale = size.X > 0f ? width / size.X : size.Y > 0f ? height / size.Y : 0f;
        if (width <= 0f || height <= 0f || scale <= 0f)
        {
            box = default;
            return false;
        }
        box = new TextBox(quad.UpperLeft, across / width, downward / height, width, height, scale);
        return true;
    }

    /// <summary>Whether the lines run straight across the screen, so glyphs need no turning.</summary>
    public bool Upright => MathF.Abs(Right.Y) < 1e-4f && Right.X > 0f;
}

using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Puts laid-out text from a font's atlas into the interface's batch at whole pixels, so that
/// glyphs come out as sharp as they were rasterised. Allocates nothing: glyphs are found by code
/// point, never through strings.
/// </summary>
internal static class TextPainter
{
    /// <summary>
    /// Adds a layout made with <see cref="DesktopFont.Update"/> (or the font's metrics) at the same
    /// scale: its rectangle's lower-left corner at a point in screen pixels counted, as the engine
    /// counts them, from the lower-left corner, y up. A turn (the unit direction of the lines, and
    /// the window point the pixels turn about) turns the glyphs' corners after they are placed.
    /// </summary>
    public static void Draw(UiBatch batch, TextLayout layout, DesktopFont font, float scale, Vector2 corner, Engine.Color color, in TextTurn turn = default)
    {
        var glyphs = layout.Glyphs;
        int pixels = DesktopFont.PixelSize(layout.FontSize, scale);
        if (glyphs.Length == 0 || pixels == 0 || color.A <= 0f) return;
        var atlas = font.Atlas(pixels);
        var texture = atlas.Texture;
        float k = pixels / (float)atlas.PixelSize;
        uint tint = PackedColor.From(color);
        int screenHeight = Raylib.GetRenderHeight();
        var lines = layout.Lines;
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            // The line's start on a whole pixel; its glyphs' advances are whole pixels from there.
            float x0 = MathF.Round(corner.X + line.X * scale);
            float top = screenHeight - MathF.Round(corner.Y + line.Baseline * scale) - atlas.Ascent * k;
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                if (glyphs[g].CodePoint <= ' ') continue; // spaces and tabs: room, no picture
                ref readonly var glyph = ref atlas.Glyph(glyphs[g].CodePoint);
                var source = glyph.Source;
                if (source.Width == 0) continue;
                float x = x0 + MathF.Round((glyphs[g].X - line.X) * scale) + glyph.OffsetX * k;
                float y = top + glyph.OffsetY * k;
                float right = x + source.Width * k, bottom = y + source.Height * k;
                batch.Quad(texture.Id, texture.Width, texture.Height, source,
                    turn.Apply(new Vector2(x, y)), turn.Apply(new Vector2(x, bottom)), turn.Apply(new Vector2(right, bottom)), turn.Apply(new Vector2(right, y)), tint);
            }
        }
    }
}

/// <summary>A turn of glyph corners about a window point: the lines' unit direction on the screen; none by default.</summary>
internal readonly struct TextTurn(Vector2 origin, Vector2 right)
{
    readonly Vector2 origin = origin, right = right;
    readonly bool turned = true;

    public Vector2 Apply(Vector2 p) => turned ? origin + new Vector2(p.X * right.X - p.Y * right.Y, p.X * right.Y + p.Y * right.X) : p;
}

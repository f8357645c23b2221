using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws laid-out text from a font's atlas at whole pixels, so that glyphs come out as sharp as
/// they were rasterised. Allocates nothing: glyphs are found by code point, never through strings.
/// </summary>
public static class TextPainter
{
    /// <summary>
    /// Draws a layout made with <see cref="DesktopFont.Update"/> (or the font's metrics) at the
    /// same scale: its rectangle's lower-left corner at a point in screen pixels counted, as the
    /// engine counts them, from the lower-left corner, y up. Call between BeginDrawing and EndDrawing.
    /// </summary>
    public static void Draw(TextLayout layout, DesktopFont font, float scale, Vector2 corner, Engine.Color color)
    {
        var glyphs = layout.Glyphs;
        int pixels = DesktopFont.PixelSize(layout.FontSize, scale);
        if (glyphs.Length == 0 || pixels == 0 || color.A <= 0f) return;
        var atlas = font.Atlas(pixels);
        var texture = atlas.Texture;
        float k = pixels / (float)atlas.PixelSize;
        var tint = new Raylib_cs.Color(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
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
                float x = x0 + MathF.Round((glyphs[g].X - line.X) * scale);
                var target = new Rectangle(x + glyph.OffsetX * k, top + glyph.OffsetY * k, source.Width * k, source.Height * k);
                Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
            }
        }
    }

    static byte Byte(float x) => (byte)(Math.Clamp(x, 0f, 1f) * 255f + 0.5f);
}

using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A font's real metrics at one canvas scale, read from the atlas of the pixel size each font
/// size is drawn at, so that advances, line heights and ascents are whole pixels on the screen.
/// </summary>
public sealed class AtlasGlyphMetrics : IGlyphMetrics
{
    readonly DesktopFont font;

    internal AtlasGlyphMetrics(DesktopFont font, float scale)
    {
        this.font = font;
        Scale = scale;
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float Scale { get; }

    public float Advance(int codePoint, int fontSize) => Pixels(fontSize, out var atlas, out float k) ? atlas.Glyph(codePoint).Advance * k : 0f;

    public float LineHeight(int fontSize) => Pixels(fontSize, out var atlas, out float k) ? atlas.LineHeight * k : 0f;

    public float Ascent(int fontSize) => Pixels(fontSize, out var atlas, out float k) ? atlas.Ascent * k : 0f;

    /// <summary>The atlas of the size, and what turns its pixels into reference units.</summary>
    bool Pixels(int fontSize, out GlyphAtlas atlas, out float toUnits)
    {
        int pixels = DesktopFont.PixelSize(fontSize, Scale);
        if (pixels == 0)
        {
            atlas = null!;
            toUnits = 0f;
            return false;
        }
        atlas = font.Atlas(pixels);
        // Past the largest atlas the glyphs are drawn scaled up by the same factor.
        toUnits = pixels / (float)atlas.PixelSize / Scale;
        return true;
    }
}

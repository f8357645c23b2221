namespace SeafoodPlant.Engine;

/// <summary>
/// How big a font's glyphs are, in reference units, at a font size (the em, in reference units).
/// Layouts compare metrics by reference: an implementation gives the same answers all its life.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after the code point.</summary>
    float Advance(int codePoint, int fontSize);

    /// <summary>From one baseline to the next at a line spacing of 1.</summary>
    float LineHeight(int fontSize);

    /// <summary>From the top of a line to its baseline.</summary>
    float Ascent(int fontSize);
}

namespace SeafoodPlant.Engine;

/// <summary>
/// One laid-out line: its glyphs in the layout's glyph list, where it starts (x) and its baseline
/// (y) in the rectangle, and its width without the spaces at its end.
/// </summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Baseline, float Width);

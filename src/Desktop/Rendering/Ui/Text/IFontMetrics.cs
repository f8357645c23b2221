namespace SeafoodPlant.Desktop;

/// <summary>How wide a font's glyphs are, for laying out lines.</summary>
internal interface IFontMetrics
{
    /// <summary>How far the pen moves past the glyph at this pixel size, the gap to the next one included.</summary>
    float Advance(int codepoint, float pixelSize);

    /// <summary>The gap after each glyph at this pixel size, which the end of a line does not need.</summary>
    float Gap(float pixelSize);
}

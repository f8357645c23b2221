namespace SeafoodPlant.Engine;

/// <summary>
/// Metrics as fixed shares of the font size, for measuring without a font: CJK characters take
/// the wide share, everything else the narrow one.
/// </summary>
public sealed class FixedGlyphMetrics : IGlyphMetrics
{
    /// <summary>Close to the shipped font's proportions.</summary>
    public static readonly FixedGlyphMetrics Default = new();

    readonly float narrow, wide, lineHeight, ascent;

    public FixedGlyphMetrics(float narrow = 0.5f, float wide = 1f, float lineHeight = 1.2f, float ascent = 0.9f)
    {
        this.narrow = narrow;
        this.wide = wide;
        this.lineHeight = lineHeight;
        this.ascent = ascent;
    }

    public float Advance(int codePoint, int fontSize) => fontSize * (LineBreaking.IsCjk(codePoint) ? wide : narrow);

    public float LineHeight(int fontSize) => fontSize * lineHeight;

    public float Ascent(int fontSize) => fontSize * ascent;
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A label drawn in its rectangle in a font (the game's own when none is set). The renderer lays
/// it out again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Text : Graphic
{
    [Configured] string content = "";
    [Configured] Font? font;
    [Configured] int fontSize = 28;
    [Configured] Alignment alignment = Alignment.TopLeft;
    [Configured] LineWrap wrapping = LineWrap.Wrap;
    [Configured] TextOverflow overflow = TextOverflow.Cut;
    [Configured] float lineSpacing = 1f;
    [Configured] bool shrinkToFit;
    [Configured] int minSize = 10;
    [Configured] int maxSize = 40;
    /// <summary>A drop shadow drawn under the glyphs; clear for none.</summary>
    public Color ShadowColor = Color.Clear;
    /// <summary>The shadow's offset in reference units, y up.</summary>
    public Vector2 ShadowOffset = new(2, -2);

    [Runtime] public int Version;

    public Text() => CatchesPointers = false;

    public string Content { get => content; set => Set(ref content, value ?? ""); }
    public Font? Font { get => font; set => Set(ref font, value); }
    public int FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public Alignment Alignment { get => alignment; set => Set(ref alignment, value); }
    public LineWrap Wrapping { get => wrapping; set => Set(ref wrapping, value); }
    public TextOverflow Overflow { get => overflow; set => Set(ref overflow, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    /// <summary>Picks the largest size from MaxSize down to MinSize at which the text fits its rectangle.</summary>
    public bool ShrinkToFit { get => shrinkToFit; set => Set(ref shrinkToFit, value); }
    public int MinSize { get => minSize; set => Set(ref minSize, value); }
    public int MaxSize { get => maxSize; set => Set(ref maxSize, value); }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}

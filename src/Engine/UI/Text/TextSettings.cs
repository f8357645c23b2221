namespace SeafoodPlant.Engine;

/// <summary>Everything but the string and the metrics that decides a layout: its rectangle (reference units) and styling.</summary>
public readonly record struct TextSettings
{
    public TextSettings() { }

    public float Width { get; init; }
    public float Height { get; init; }
    public int FontSize { get; init; } = 14;
    public Alignment Alignment { get; init; } = Alignment.TopLeft;
    public LineWrap Wrapping { get; init; } = LineWrap.Wrap;
    public TextOverflow Overflow { get; init; } = TextOverflow.Cut;
    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Ignore FontSize and take the largest whole size from MaxSize down to MinSize at which the text fits.</summary>
    public bool ShrinkToFit { get; init; }
    public int MinSize { get; init; } = 10;
    public int MaxSize { get; init; } = 40;
}

namespace SeafoodPlant.Engine;

/// <summary>Everything but the string and the metrics that decides a layout: its rectangle (reference units) and styling.</summary>
public readonly record struct TextSettings
{
    public TextSettings() { }

    public float Width { get; init; }
    public float Height { get; init; }
    public int FontSize { get; init; } = 14;
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; init; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; init; } = VerticalWrapMode.Truncate;
    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Ignore FontSize and take the largest whole size from MaxSize down to MinSize at which the text fits.</summary>
    public bool BestFit { get; init; }
    public int MinSize { get; init; } = 10;
    public int MaxSize { get; init; } = 40;
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A label drawn in its rectangle in a font (the game's own when none is set). It takes no part
/// in the layout pass: the renderer keeps each text's glyph layout and lays it out again only
/// when the string, a setting or the box it is drawn in differs from the one it was made from.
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

    public Text() => CatchesPointers = false;

    public string Content { get => content; set => content = value ?? ""; }
    public Font? Font { get => font; set => font = value; }
    public int FontSize { get => fontSize; set => fontSize = value; }
    public Alignment Alignment { get => alignment; set => alignment = value; }
    public LineWrap Wrapping { get => wrapping; set => wrapping = value; }
    public TextOverflow Overflow { get => overflow; set => overflow = value; }
    public float LineSpacing { get => lineSpacing; set => lineSpacing = value; }
    /// <summary>Picks the largest size from MaxSize down to MinSize at which the text fits its rectangle.</summary>
    public bool ShrinkToFit { get => shrinkToFit; set => shrinkToFit = value; }
    public int MinSize { get => minSize; set => minSize = value; }
    public int MaxSize { get => maxSize; set => maxSize = value; }
}

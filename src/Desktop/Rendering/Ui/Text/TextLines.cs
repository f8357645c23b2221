using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A text broken into lines at a pixel size: its code points, decoded when its Version changes,
/// and for each line where it starts, how many code points it holds and how wide it is. Lines
/// break at line feeds and, when the text wraps, at the last space that keeps a line inside the
/// box (inside a word when a word alone is too wide). Laid out again only when the version, the
/// pixel size or the box changes; the lists are reused, so that allocates nothing once they are
/// long enough.
/// </summary>
internal sealed class TextLines
{
    public readonly record struct Line(int Start, int Length, float Width);

    int[] codepoints = new int[16];
    int codepointCount;
    readonly List<Line> lines = new();
    int version = -1;
    float laidSize = -1, laidWidth = -1, laidHeight = -1;

    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, codepointCount);
    public IReadOnlyList<Line> Lines => lines;
    /// <summary>The pixel size the lines were laid out at, the one chosen when the text fits itself.</summary>
    public float PixelSize { get; private set; }
    /// <summary>The frame this text was last drawn in, so texts no longer drawn can be forgotten.</summary>
    public int LastDrawn;

    /// <summary>Lays the text out for the box if anything it depends on changed.</summary>
    public void Update(Text text, in TextBox box, IFontMetrics metrics)
    {
        if (text.Version != version)
        {
            version = text.Version;
            Decode(text.Content);
            laidSize = -1;
        }
        float scale = box.PixelsPerUnit;
        float size = text.FontSize * scale;
        if (size == laidSize && box.Width == laidWidth && box.Height == laidHeight) return;
        (laidSize, laidWidth, laidHeight) = (size, box.Width, box.Height);

        bool wrap = text.HorizontalOverflow == HorizontalWrapMode.Wrap;
        if (!text.BestFit)
        {
            Break(size, wrap ? box.Width : float.PositiveInfinity, metrics);
            return;
        }
        // The largest size whose lines fit the box, down to the smallest allowed.
        int smallest = Math.Max(1, text.MinSize);
        for (int points = Math.Max(text.MaxSize, smallest); ; points--)
        {
            size = points * scale;
            Break(size, wrap ? box.Width : float.PositiveInfinity, metrics);
            if (points <= smallest || Fits(text, box, size)) return;
        }
    }

    bool Fits(Text text, in TextBox box, float size)
    {
        if (Height(text, size, lines.Count) > box.Height + 0.5f) return false;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Width > box.Width + 0.5f) return false;
        return true;
    }

    /// <summary>How tall n lines stand: a full size for the first, the line spacing for each further one.</summary>
    public static float Height(Text text, float size, int n) => n <= 0 ? 0f : size + (n - 1) * size * text.LineSpacing;

    /// <summary>
    /// How many lines show: all, or when the text is cut at the bottom of its box, those that fit,
    /// but never none, so a label too small for its font still says something.
    /// </summary>
    public int Shown(Text text, in TextBox box)
    {
        int shown = lines.Count;
        if (text.VerticalOverflow == VerticalWrapMode.Truncate)
            while (shown > 1 && Height(text, PixelSize, shown) > box.Height + 0.5f) shown--;
        return shown;
    }

    /// <summary>Where a line's first glyph goes, in pixels from the box's upper-left corner along its lines and rows, by the text's alignment.</summary>
    public Vector2 LineStart(Text text, in TextBox box, int shown, int line)
    {
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float block = Height(text, PixelSize, shown);
        float top = row switch { 0 => 0f, 1 => (box.Height - block) * 0.5f, _ => box.Height - block };
        float width = lines[line].Width;
        float left = column switch { 0 => 0f, 1 => (box.Width - width) * 0.5f, _ => box.Width - width };
        return new Vector2(left, top + line * PixelSize * text.LineSpacing);
    }

    void Decode(string content)
    {
        codepointCount = 0;
        foreach (var rune in content.EnumerateRunes())
        {
            if (rune.Value == '\r') continue; // texts written on Windows end their lines with both
            if (codepointCount == codepoints.Length) Array.Resize(ref codepoints, codepoints.Length * 2);
            codepoints[codepointCount++] = rune.Value;
        }
    }

    void Break(float size, float maxWidth, IFontMetrics metrics)
    {
        PixelSize = size;
        lines.Clear();
        float gap = metrics.Gap(size);
        int start = 0, lastSpace = -1;
        float pen = 0f;
        for (int i = 0; i < codepointCount; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                AddLine(start, i, size, metrics);
                start = i + 1;
                pen = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = metrics.Advance(c, size);
            if (i > start && c != ' ' && pen + advance - gap > maxWidth)
            {
                int end = lastSpace > start ? lastSpace : i;
                AddLine(start, end, size, metrics);
                start = end == i ? i : end + 1;
                pen = Measure(start, i, size, metrics);
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            pen += advance;
        }
        AddLine(start, codepointCount, size, metrics);
    }

    void AddLine(int start, int end, float size, IFontMetrics metrics)
    {
        while (end > start && codepoints[end - 1] == ' ') end--;
        float width = end > start ? Measure(start, end, size, metrics) - metrics.Gap(size) : 0f;
        lines.Add(new Line(start, end - start, width));
    }

    float Measure(int start, int end, float size, IFontMetrics metrics)
    {
        float w = 0f;
        for (int i = start; i < end; i++) w += metrics.Advance(codepoints[i], size);
        return w;
    }
}

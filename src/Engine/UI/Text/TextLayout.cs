namespace SeafoodPlant.Engine;

/// <summary>
/// Lays out a string in a rectangle: lines broken at spaces, around CJK characters and at "\n",
/// aligned in the rectangle, cut or let run over its edges, at a fixed size or the largest that
/// fits. A text element keeps one and calls <see cref="Update"/> when it draws: the work is done
/// again only when the string, the settings or the metrics change, and into the same buffers, so
/// a layout that has seen a text as long as this one allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // Sums of advances compared with a width or height: rounding must not push a fitting line out.
    const float Slack = 1e-3f;

    PlacedGlyph[] glyphs = new PlacedGlyph[16];
    TextLine[] lines = new TextLine[4];
    int glyphCount, lineCount;
    string? text;
    TextSettings settings;
    IGlyphMetrics? metrics;
    // Set by a pass: a word had to be split because it is wider than the rectangle.
    bool splitWord;

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);

    /// <summary>The lines kept, top first; each names its glyphs in <see cref="Glyphs"/>.</summary>
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>The size the glyphs were laid out at: the settings' size, or the one shrinking to fit chose.</summary>
    public int FontSize { get; private set; }

    /// <summary>The widest line if only "\n" broke lines, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height of every line as wrapped to the rectangle's width, cut or not, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Whether the last layout was made from exactly these.</summary>
    public bool Matches(string text, in TextSettings settings, IGlyphMetrics metrics) =>
        ReferenceEquals(metrics, this.metrics) && settings == this.settings && string.Equals(text, this.text, StringComparison.Ordinal);

    /// <summary>Lays the text out unless the last layout was made from the same; says whether it did.</summary>
    public bool Update(string text, in TextSettings settings, IGlyphMetrics metrics)
    {
        if (Matches(text, settings, metrics)) return false;
        Layout(text, settings, metrics);
        return true;
    }

    public void Layout(string text, in TextSettings settings, IGlyphMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        text ??= "";
        this.text = text;
        this.settings = settings;
        this.metrics = metrics;

        bool wrap = settings.Wrapping == LineWrap.Wrap;
        float wrapWidth = wrap ? settings.Width : float.PositiveInfinity;
        int size = Math.Max(0, settings.FontSize);
        if (settings.ShrinkToFit)
        {
            int min = Math.Max(1, settings.MinSize), max = Math.Max(min, settings.MaxSize);
            for (size = max; size >= min; size--)
            {
                Break(text, size, wrapWidth);
                if (Fits(size, wrap)) break;
            }
            // Nothing fits: the smallest size it is, and that pass ran last.
            if (size < min) size = min;
        }
        else Break(text, size, wrapWidth);

        FontSize = size;
        PreferredHeight = BlockHeight(lineCount, size);
        PreferredWidth = wrap ? WidestParagraph(text, size) : WidestLine();
        if (settings.Overflow == TextOverflow.Cut) Truncate(size);
        Place(size);
    }

    /// <summary>Whether the last pass fits the rectangle without splitting a word.</summary>
    bool Fits(int size, bool wrap)
    {
        if (wrap && splitWord) return false;
        return WidestLine() <= settings.Width + Slack && BlockHeight(lineCount, size) <= settings.Height + Slack;
    }

    float Pitch(int size) => metrics!.LineHeight(size) * settings.LineSpacing;

    /// <summary>The first line's full height, then one pitch for each further line.</summary>
    float BlockHeight(int count, int size) => count == 0 ? 0f : metrics!.LineHeight(size) + (count - 1) * Pitch(size);

    float WidestLine()
    {
        float widest = 0f;
        for (int i = 0; i < lineCount; i++) widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    /// <summary>Keeps the lines that fit whole in the rectangle's height, and their glyphs.</summary>
    void Truncate(int size)
    {
        int keep = lineCount;
        while (keep > 0 && BlockHeight(keep, size) > settings.Height + Slack) keep--;
        lineCount = keep;
        glyphCount = keep == 0 ? 0 : lines[keep - 1].FirstGlyph + lines[keep - 1].GlyphCount;
    }

    /// <summary>Moves each line from x = 0 on a baseline of 0 to its place in the rectangle.</summary>
    void Place(int size)
    {
        float block = BlockHeight(lineCount, size);
        float top = settings.Alignment switch
        {
            Alignment.TopLeft or Alignment.Top or Alignment.TopRight => settings.Height,
            Alignment.Left or Alignment.Center or Alignment.Right => (settings.Height + block) / 2f,
            _ => block,
        };
        float share = settings.Alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => 0f,
            Alignment.Top or Alignment.Center or Alignment.Bottom => 0.5f,
            _ => 1f,
        };
        float firstBaseline = top - metrics!.Ascent(size), pitch = Pitch(size);
        for (int i = 0; i < lineCount; i++)
        {
            var line = lines[i];
            float x = (settings.Width - line.Width) * share, y = firstBaseline - i * pitch;
            lines[i] = line with { X = x, Baseline = y };
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + x, Y = y };
        }
    }

    /// <summary>
    /// Breaks the text into lines no wider than the width where it can: glyphs get their x from
    /// their line's start, lines their width. The spaces a line breaks at are dropped; those at a
    /// paragraph's end stay, outside the line's width. A word wider than a whole line is split
    /// where it reaches the edge, and <see cref="splitWord"/> says so.
    /// </summary>
    void Break(string text, int size, float width)
    {
        glyphCount = lineCount = 0;
        splitWord = false;
        int i = 0;
        do
        {
            int lineFirst = glyphCount;
            float x = 0f, inkEnd = 0f;
            // The last place the line may break: where its glyphs would end, where the next line's
            // begin (spaces between are dropped), its width then and the x the next line starts from.
            int breakEnd = -1, breakNext = -1;
            float breakWidth = 0f, breakX = 0f;
            int spaces = -1, previous = -1;
            for (; i < text.Length && text[i] != '\n'; i++)
            {
                int c = CodePointAt(text, ref i);
                if (LineBreaking.IsSpace(c))
                {
                    if (spaces < 0) spaces = glyphCount;
                    AddGlyph(new PlacedGlyph(c, x, 0f));
                    x += metrics!.Advance(c == '\t' ? ' ' : c, size);
                    (breakEnd, breakNext, breakWidth, breakX) = (spaces, glyphCount, inkEnd, x);
                    previous = -1;
                    continue;
                }
                if (LineBreaking.IsControl(c)) continue; // such as the "\r" of a CRLF text
                spaces = -1;
                if (previous >= 0 && LineBreaking.CanBreakBetween(previous, c))
                    (breakEnd, breakNext, breakWidth, breakX) = (glyphCount, glyphCount, x, x);
                float advance = metrics!.Advance(c, size);
                while (x + advance > width + Slack && glyphCount > lineFirst)
                {
                    if (breakEnd > lineFirst)
                    {
                        EndLine(lineFirst, breakEnd, breakWidth);
                        int dropped = breakNext - breakEnd;
                        for (int g = breakNext; g < glyphCount; g++) glyphs[g - dropped] = glyphs[g] with { X = glyphs[g].X - breakX };
                        glyphCount -= dropped;
                        x -= breakX;
                        inkEnd -= breakX;
                        lineFirst = breakEnd;
                    }
                    else
                    {
                        EndLine(lineFirst, glyphCount, inkEnd);
                        splitWord = true;
                        x = inkEnd = 0f;
                        lineFirst = glyphCount;
                    }
                    breakEnd = breakNext = -1;
                }
                AddGlyph(new PlacedGlyph(c, x, 0f));
                x += advance;
                inkEnd = x;
                previous = c;
            }
            EndLine(lineFirst, glyphCount, inkEnd);
        } while (i++ < text.Length);
    }

    static int CodePointAt(string text, ref int i)
    {
        char c = text[i];
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return 0xFFFD; // a lone half of a pair
    }

    /// <summary>The widest paragraph between "\n"s, spaces at its end left out.</summary>
    float WidestParagraph(string text, int size)
    {
        float widest = 0f, x = 0f, inkEnd = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                x = inkEnd = 0f;
                continue;
            }
            int c = CodePointAt(text, ref i);
            if (LineBreaking.IsSpace(c)) x += metrics!.Advance(c == '\t' ? ' ' : c, size);
            else if (!LineBreaking.IsControl(c))
            {
                x += metrics!.Advance(c, size);
                widest = MathF.Max(widest, inkEnd = x);
            }
        }
        return widest;
    }

    void AddGlyph(PlacedGlyph g)
    {
        if (glyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[glyphCount++] = g;
    }

    void EndLine(int first, int end, float width)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new TextLine(first, end - first, 0f, 0f, width);
    }
}

/*
 * Checks how TextLines breaks, places, cuts and sizes the lines of a Text in a TextBox, and when
 * TextLinesCache drops its entries. Each layout test calls Update first and then reads the lines,
 * positions or pixel size which that call left in the shared TextLines object. The expected
 * numbers come from the fixed-width FixedFont: at size 10 a line of n glyphs is 6n - 1 wide and 10
 * tall.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

public class TextLinesTests : WorldTest
{
    readonly FixedFont font = new();
    readonly TextLines lines = new();

    static Text Label(string content, int size = 10)
    {
        var text = new Node("label").AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        return text;
    }

    static TextBox Box(float width, float height, float pixelsPerUnit = 1f) => new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, width, height, pixelsPerUnit);

    /// <summary>
    /// Cuts each line's Start and Length out of Codepoints and turns it back into a string. It
    /// shows the result of the last Update, so that has to run first.
    /// </summary>
    string[] Laid(Text text) => lines.Lines.Select(l => string.Concat(lines.Codepoints.Slice(l.Start, l.Length).ToArray().Select(char.ConvertFromUtf32))).ToArray();

    /// <summary>
    /// Seven glyphs take 6 × 7 - 1 = 41, so "AAA BBB" just fits 41 and breaks at 40, losing the
    /// space at the break. A word too long for the box is split: five glyphs take 29 of 30, six
    /// would take 35. Trailing spaces and the carriage return are left out, and empty text still
    /// gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("AAA BBB", 41f, true, new[] { "AAA BBB" })]
    [InlineData("AAA BBB", 40f, true, new[] { "AAA", "BBB" })]
    [InlineData("AAA BBB", 10f, false, new[] { "AAA BBB" })]
    [InlineData("AAAAAAAAAA", 30f, true, new[] { "AAAAA", "AAAAA" })]
    [InlineData("A\nB  ", 100f, false, new[] { "A", "B" })]
    [InlineData("A\r\nB", 100f, false, new[] { "A", "B" })]
    [InlineData("AA BB CC", 30f, true, new[] { "AA BB", "CC" })]
    [InlineData("", 30f, true, new[] { "" })]
    public void Lines_break_at_line_feeds_and_where_wrapping_text_would_leave_the_box(string content, float width, bool wrap, string[] expected)
    {
        var text = Label(content);
        text.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        lines.Update(text, Box(width, 100), font);
        Assert.Equal(expected, Laid(text));
        // The formula would give -1 for an empty line, whose width has to be 0.
        Assert.All(lines.Lines, l => Assert.Equal(l.Length == 0 ? 0 : 6 * l.Length - 1, l.Width, 3));
    }

    /// <summary>
    /// "ABC" is 17 wide and 10 tall, which leaves 83 × 40 of the box free. Centring takes half of
    /// that, 41.5 and 20, and the lower right takes all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 41.5f, 20f)]
    [InlineData(TextAnchor.LowerRight, 83f, 40f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 20f)]
    public void A_line_starts_where_the_alignment_puts_it_in_the_box(TextAnchor alignment, float x, float y)
    {
        var text = Label("ABC");
        text.Alignment = alignment;
        lines.Update(text, Box(100, 50), font);
        Assert.Equal(new Vector2(x, y), lines.LineStart(text, Box(100, 50), 1, 0));
    }

    [Fact]
    public void Lines_stand_apart_by_the_line_spacing_and_are_centred_as_a_block()
    {
        var text = Label("A\nBB");
        text.Alignment = TextAnchor.MiddleCenter;
        text.LineSpacing = 1.5f;
        var box = Box(100, 50);
        lines.Update(text, box, font);
        // Line starts are 10 × 1.5 = 15 apart, so the block is 15 + 10 = 25 tall and begins at (50
        // - 25) / 2 = 12.5. Each line is centred on its own width: 5 for "A" gives 47.5, 11 for
        // "BB" gives 44.5.
        Assert.Equal(new Vector2(47.5f, 12.5f), lines.LineStart(text, box, 2, 0));
        Assert.Equal(new Vector2(44.5f, 27.5f), lines.LineStart(text, box, 2, 1));
    }

    /// <summary>
    /// A height of 25 holds two lines of 10 but not a third; a height of 5 holds none, yet the
    /// first is still shown.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 25f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 5f, 1)]
    [InlineData(VerticalWrapMode.Overflow, 5f, 3)]
    public void Lines_below_a_truncating_box_are_cut_but_never_the_first(VerticalWrapMode overflow, float height, int shown)
    {
        var text = Label("A\nB\nC");
        text.VerticalOverflow = overflow;
        lines.Update(text, Box(100, height), font);
        Assert.Equal(shown, lines.Shown(text, Box(100, height)));
    }

    /// <summary>
    /// The sizes asked for are in units and PixelSize is in pixels, so scale 2 doubles the result.
    /// In the width-bound row 50 / 2.3 is about 21.7, which goes down to the whole size 21.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 30f, 10, 30f)]   // height-bound: 30 units tall
    [InlineData(2f, 200f, 60f, 10, 60f)]   // the same box at twice the scale: the same size in units
    [InlineData(1f, 50f, 100f, 10, 21f)]   // width-bound: 4 glyphs are 2.3 × size wide
    [InlineData(1f, 20f, 100f, 10, 10f)]   // nothing fits: the smallest size
    [InlineData(1f, 1f, 100f, -5, 1f)]     // nor a size below one point
    public void Fitting_text_takes_the_largest_size_whose_lines_fit_the_box(float scale, float width, float height, int minSize, float pixelSize)
    {
        var text = Label("AAAA");
        text.BestFit = true;
        text.MinSize = minSize;
        text.MaxSize = 40;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        lines.Update(text, Box(width, height, scale), font);
        Assert.Equal(pixelSize, lines.PixelSize);
    }

    [Fact]
    public void The_pixel_size_is_the_font_size_times_the_scale_and_layout_runs_again_only_on_a_change()
    {
        var text = Label("AB CD", size: 20);
        lines.Update(text, Box(300, 60, 1.5f), font);
        Assert.Equal(30f, lines.PixelSize);
        Assert.True(font.Calls > 0);

        // With the counter back at zero, an unchanged text and box must not ask the font for
        // anything.
        font.Calls = 0;
        lines.Update(text, Box(300, 60, 1.5f), font);
        Assert.Equal(0, font.Calls);

        text.Content = "ABCDEFGH";
        lines.Update(text, Box(300, 60, 1.5f), font);
        Assert.True(font.Calls > 0);
        Assert.Equal(new[] { "ABCDEFGH" }, Laid(text));

        font.Calls = 0;
        lines.Update(text, Box(100, 60, 1.5f), font);
        Assert.True(font.Calls > 0);
        // At 30 pixels a line of n glyphs is 18n - 3 wide: five take 87 of the 100, six would take
        // 105.
        Assert.Equal(new[] { "ABCDE", "FGH" }, Laid(text));
    }

    [Fact]
    public void Texts_no_longer_drawn_or_destroyed_are_forgotten()
    {
        var cache = new TextLinesCache();
        var kept = Label("kept");
        var dropped = Label("dropped");
        var destroyed = Label("destroyed");
        var first = cache.For(dropped);
        cache.For(destroyed);
        Node.Destroy(destroyed.Node);
        // Only "kept" is asked for during these steps, and that use keeps its entry alive.
        for (int i = 0; i < 700; i++)
        {
            cache.For(kept);
            Host.Step();
        }
        // The count has to be read before the next line, because asking for "dropped" again adds a
        // new entry.
        Assert.Equal(1, cache.Count);
        Assert.NotSame(first, cache.For(dropped));
    }
}

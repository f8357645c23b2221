using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI.Text;

/// <summary>
/// Layouts on fixed metrics: at size 10 a Latin character is 5 wide, a CJK one 10, a line 12
/// high with its baseline 9 below its top.
/// </summary>
public class TextLayoutTests
{
    static readonly IGlyphMetrics Metrics = FixedGlyphMetrics.Default;

    static TextLayout Lay(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Layout(text, settings, Metrics);
        return layout;
    }

    static TextSettings Box(float width, float height, int size = 10) => new() { Width = width, Height = height, FontSize = size };

    /// <summary>The glyphs of each line as a string.</summary>
    static string[] LineTexts(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        var texts = new List<string>();
        foreach (var line in layout.Lines)
        {
            var s = new System.Text.StringBuilder();
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++) s.Append(char.ConvertFromUtf32(glyphs[g].CodePoint));
            texts.Add(s.ToString());
        }
        return texts.ToArray();
    }

    // "ab" (10 wide) over "c" (5 wide) in a 100 × 50 rectangle; the block is 24 high.
    [Theory]
    [InlineData(Alignment.TopLeft, 0f, 0f, 41f)]
    [InlineData(Alignment.Top, 45f, 47.5f, 41f)]
    [InlineData(Alignment.TopRight, 90f, 95f, 41f)]
    [InlineData(Alignment.Left, 0f, 0f, 28f)]
    [InlineData(Alignment.Center, 45f, 47.5f, 28f)]
    [InlineData(Alignment.Right, 90f, 95f, 28f)]
    [InlineData(Alignment.BottomLeft, 0f, 0f, 15f)]
    [InlineData(Alignment.Bottom, 45f, 47.5f, 15f)]
    [InlineData(Alignment.BottomRight, 90f, 95f, 15f)]
    public void Each_anchor_places_the_block_and_aligns_each_line(Alignment anchor, float firstX, float secondX, float firstBaseline)
    {
        var layout = Lay("ab\nc", Box(100, 50) with { Alignment = anchor });
        var g = layout.Glyphs.ToArray();
        Assert.Equal(new[] { new PlacedGlyph('a', firstX, firstBaseline), new PlacedGlyph('b', firstX + 5, firstBaseline), new PlacedGlyph('c', secondX, firstBaseline - 12) }, g);
        Assert.Equal(new[] { (firstX, 10f), (secondX, 5f) }, layout.Lines.ToArray().Select(l => (l.X, l.Width)));
    }

    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one   two", 20f, new[] { "one", "two" })] // the spaces at a break are dropped, however many
    [InlineData("a verylongword b", 30f, new[] { "a", "verylo", "ngword", "b" })] // a word wider than the line is split at the edge
    [InlineData("鱼会来到主传送带上", 40f, new[] { "鱼会来到", "主传送带", "上" })]
    [InlineData("确定要离开工厂吗？", 80f, new[] { "确定要离开工厂", "吗？" })] // closing punctuation never starts a line
    [InlineData("赚取100金币", 40f, new[] { "赚取100", "金币" })] // Latin next to CJK may break, digits among themselves not
    [InlineData("Hello, world!", 1000f, new[] { "Hello, world!" })]
    [InlineData("a\nb", 1000f, new[] { "a", "b" })]
    [InlineData("a\r\nb\r", 1000f, new[] { "a", "b" })]
    [InlineData("a\n", 1000f, new[] { "a", "" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("a\n  b", 1000f, new[] { "a", "  b" })] // spaces a line starts with are the writer's
    [InlineData("", 1000f, new[] { "" })]
    [InlineData("one two\nthree four", 40f, new[] { "one two", "three", "four" })]
    public void Lines_break_at_spaces_around_cjk_and_at_line_feeds(string text, float width, string[] expected)
    {
        var layout = Lay(text, Box(width, 1000) with { Overflow = TextOverflow.Spill });
        Assert.Equal(expected, LineTexts(layout));
        // Every line starts at the left edge and is no wider than the rectangle.
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.GlyphCount == 0 || layout.Glyphs[l.FirstGlyph].X == 0 && l.Width <= width, $"{l}"));
    }

    [Fact]
    public void A_wrapped_line_is_as_wide_as_its_glyphs_and_its_glyphs_sit_side_by_side()
    {
        var layout = Lay("one two three", Box(40, 100) with { Alignment = Alignment.TopRight });
        var lines = layout.Lines.ToArray();
        Assert.Equal(new[] { 35f, 25f }, lines.Select(l => l.Width));
        Assert.Equal(new[] { 5f, 15f }, lines.Select(l => l.X));
        Assert.Equal(new[] { 15f, 20f, 25f, 30f, 35f }, layout.Glyphs[lines[1].FirstGlyph..].ToArray().Select(g => g.X));
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_glyph_and_control_characters_none()
    {
        var layout = Lay("𠀀\u0007x\uD800", Box(100, 100));
        Assert.Equal(new[] { (0x20000, 0f), ('x', 10f), (0xFFFD, 15f) }, layout.Glyphs.ToArray().Select(g => (g.CodePoint, g.X)));
    }

    [Fact]
    public void Overflow_lets_a_line_run_past_the_sides_and_alignment_still_holds()
    {
        var layout = Lay("one two three", Box(40, 100) with { Wrapping = LineWrap.RunOn, Alignment = Alignment.Top });
        var line = Assert.Single(layout.Lines.ToArray());
        Assert.Equal((65f, -12.5f), (line.Width, line.X));
        Assert.Equal(-12.5f, layout.Glyphs[0].X);
    }

    [Fact]
    public void Truncation_keeps_only_whole_lines_and_overflow_keeps_every_line()
    {
        // Three lines, 12 apart: two fit in 30, the third would need 36.
        var box = Box(100, 30);
        var cut = Lay("a\nb\nc", box);
        Assert.Equal(new[] { "a", "b" }, LineTexts(cut));
        Assert.Equal(2, cut.Glyphs.Length);

        var all = Lay("a\nb\nc", box with { Overflow = TextOverflow.Spill });
        Assert.Equal(new[] { "a", "b", "c" }, LineTexts(all));
        Assert.Equal(21f - 24f, all.Glyphs[2].Y); // below the rectangle's bottom
        Assert.Equal(36f, cut.PreferredHeight);
        Assert.Equal(36f, all.PreferredHeight);

        // Centred, the cut block is the one centred: two lines in 30.
        Assert.Equal(30f - 3f - 9f, Lay("a\nb\nc", box with { Alignment = Alignment.Left }).Glyphs[0].Y);
        Assert.Empty(Lay("a", Box(100, 11)).Glyphs.ToArray());
    }

    [Fact]
    public void Line_spacing_moves_the_baselines_apart()
    {
        var layout = Lay("a\nb", Box(100, 100) with { LineSpacing = 1.5f });
        Assert.Equal(new[] { 91f, 73f }, layout.Lines.ToArray().Select(l => l.Baseline));
        Assert.Equal(12f + 18f, layout.PreferredHeight);
    }

    [Theory]
    // At 12 "one two" (42) and "three" make two lines of 14.4 in 30; at 13 two lines need 31.2.
    [InlineData("one two three", 60f, 30f, LineWrap.Wrap, 5, 20, 12)]
    // "Settings" splits below 30 wide down to size 8 (32); whole at 7 (28), though split lines would fit the height at 10.
    [InlineData("Settings", 30f, 100f, LineWrap.Wrap, 4, 10, 7)]
    // Without wrapping the one line must fit the width: 65 × size / 10 ≤ 40.
    [InlineData("one two three", 40f, 100f, LineWrap.RunOn, 2, 30, 6)]
    // Fits at the largest size.
    [InlineData("ok", 100f, 100f, LineWrap.Wrap, 5, 20, 20)]
    // Fits at none: the smallest size, cut.
    [InlineData("ab\ncd\nef", 100f, 20f, LineWrap.Wrap, 10, 20, 10)]
    // The sizes given the wrong way round: the smaller is the one used.
    [InlineData("ab\ncd\nef", 100f, 20f, LineWrap.Wrap, 12, 8, 12)]
    public void Best_fit_takes_the_largest_whole_size_that_fits(string text, float width, float height, LineWrap wrap, int min, int max, int expected)
    {
        var layout = Lay(text, Box(width, height, size: 99) with { ShrinkToFit = true, MinSize = min, MaxSize = max, Wrapping = wrap });
        Assert.Equal(expected, layout.FontSize);
        // The glyphs are those of that size: the second glyph one narrow advance after the first.
        Assert.Equal(expected * 0.5f, layout.Glyphs[1].X - layout.Glyphs[0].X, 3);
    }

    [Fact]
    public void Best_fit_lays_out_at_the_size_it_chose()
    {
        var layout = Lay("one two three", Box(60, 30) with { ShrinkToFit = true, MinSize = 5, MaxSize = 20 });
        Assert.Equal(new[] { "one two", "three" }, LineTexts(layout));
        Assert.Equal(30f - 10.8f - 14.4f, layout.Lines[1].Baseline, 3);
    }

    [Fact]
    public void Preferred_width_is_the_widest_unwrapped_paragraph_and_preferred_height_the_wrapped_lines()
    {
        var layout = Lay("one two three\nfour  ", Box(40, 10));
        Assert.Equal(65f, layout.PreferredWidth); // spaces at a paragraph's end do not count
        Assert.Equal(36f, layout.PreferredHeight); // "one two", "three", "four", though none fits the height
        Assert.Equal(20f, Lay("four  ", Box(40, 20)).Lines[0].Width);

        var cjk = Lay("金币\nab", Box(100, 100, size: 20));
        Assert.Equal((40f, 24f + 24f), (cjk.PreferredWidth, cjk.PreferredHeight));
    }

    [Fact]
    public void Update_lays_out_again_only_when_the_text_settings_or_metrics_change()
    {
        var layout = new TextLayout();
        var box = Box(100, 50);
        Assert.True(layout.Update("Coins", box, Metrics));
        Assert.False(layout.Update(new string("Coins".ToCharArray()), box, Metrics)); // equal text, another string
        Assert.True(layout.Update("Gems", box, Metrics));
        Assert.True(layout.Update("Gems", box with { Alignment = Alignment.BottomRight }, Metrics));
        Assert.Equal(80f, layout.Glyphs[0].X);
        Assert.True(layout.Update("Gems", box with { Alignment = Alignment.BottomRight }, new FixedGlyphMetrics()));
    }
}

/*
 * Follows a text from its characters to its measured layout. Require adds missing characters to a
 * font, Atlas hands back the glyph set kept for a pixel size, Metrics measures in layout units at
 * a scale, and Update does all of this for a text and tells whether it had to lay out again. The
 * tests tell a kept object from a rebuilt one by reference, so Same and NotSame carry much of the
 * meaning.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>
/// The desktop's fonts without a window: atlases measure as soon as they are made, and only
/// drawing uploads their textures, so all of this runs on the rasteriser alone.
/// </summary>
[Collection(ProcessWideTests.Name)]
public class DesktopFontTests : WorldTest
{
    static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees characters that
    /// another one added to its library.
    /// </summary>
    readonly FontLibrary fonts = new(Assets);

    public override void Dispose()
    {
        fonts.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_atlas_is_made_once_per_size_and_once_more_when_a_text_brings_new_characters()
    {
        var font = fonts.Get()!;
        Assert.Same(font, fonts.Get());
        var atlas = font.Atlas(30);
        Assert.Same(atlas, font.Atlas(30));
        Assert.NotSame(atlas, font.Atlas(31));
        Assert.True(atlas.Has('A') && atlas.Has('é') && atlas.Has('金')); // ASCII, Latin-1, a language text's
        Assert.False(atlas.Has('鲸'));

        // Only the whale character is new to the font, and that alone must replace the atlas
        // already made for size 30.
        font.Require("鲸 swims by 金");
        var rebuilt = font.Atlas(30);
        Assert.NotSame(atlas, rebuilt);
        Assert.True(rebuilt.Has('鲸'));
        Assert.Same(rebuilt, font.Atlas(30));

        font.Require("金鲸"); // known already
        font.Require("\uE000"); // the font has no glyph: drawn as '?', nothing to add
        Assert.Same(rebuilt, font.Atlas(30));
        Assert.Equal(rebuilt.Glyph('?'), rebuilt.Glyph(0xE000));
    }

    [Fact]
    public void Metrics_are_whole_pixels_at_their_scale_and_scale_up_past_the_largest_atlas()
    {
        var font = fonts.Get()!;
        var metrics = font.Metrics(1.5f);
        Assert.Same(metrics, font.Metrics(1.5f));
        foreach (int size in new[] { 14, 20, 28, 40 })
        {
            // Advances are in layout units, and times the scale they must be whole pixels: 14
            // units at 1.5 are 21 pixels and pass, while 14.5 would be 21.75 and fail.
            foreach (int c in "Wi 金,")
                Assert.Equal(MathF.Round(metrics.Advance(c, size) * 1.5f), metrics.Advance(c, size) * 1.5f, 3);
            Assert.Equal(MathF.Round(metrics.LineHeight(size) * 1.5f), metrics.LineHeight(size) * 1.5f, 3);
            Assert.Equal(MathF.Round(metrics.Ascent(size) * 1.5f), metrics.Ascent(size) * 1.5f, 3);
            // A CJK character is about an em wide; the line holds ascender and descender.
            Assert.InRange(metrics.Advance('金', size) / size, 0.9f, 1.05f);
            Assert.InRange(metrics.LineHeight(size) / size, 1.1f, 1.25f);
        }
        // 200 units at 1.5 is 300 pixels, drawn from the 128-pixel atlas: the same proportions.
        Assert.Equal(2f * metrics.Advance('W', 100), metrics.Advance('W', 200), 0.05f * metrics.Advance('W', 200));
        Assert.Equal(0f, metrics.Advance('W', 0));
    }

    [Fact]
    public void Update_brings_the_texts_characters_and_lays_out_again_only_on_a_change()
    {
        var font = fonts.Get()!;
        var layout = new TextLayout();
        var settings = new TextSettings { Width = 300, Height = 100, FontSize = 20 };
        // Size 20 at scale 1.5 is 30 pixels, hence the look into atlas 30 on the next line.
        Assert.True(font.Update(layout, "鲸鱼", settings, 1.5f));
        Assert.True(font.Atlas(30).Has('鲸'));
        float whale = layout.Glyphs[1].X - layout.Glyphs[0].X;
        Assert.Equal(font.Metrics(1.5f).Advance('鲸', 20), whale);
        // Had the character been missing when the text was laid out, the gap would be that of the
        // '?' drawn in its place.
        Assert.NotEqual(font.Metrics(1.5f).Advance('?', 20), whale);
        Assert.False(font.Update(layout, "鲸鱼", settings, 1.5f));
        // The text and settings are the same, but a new scale changes the pixel size and so calls
        // for a new layout.
        Assert.True(font.Update(layout, "鲸鱼", settings, 1f));

        // Measuring again, with the atlases made, allocates nothing.
        font.Update(layout, "Coins 金币 1,250", settings, 1f);
        // Both texts have been laid out at scale 1 by now, so making atlases falls outside the
        // count. The counter covers this thread alone, which keeps work on other threads out of
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            layout.Layout(i % 2 == 0 ? "鲸鱼" : "Coins 金币 1,250", settings, font.Metrics(1f));
            font.Update(layout, "Coins 金币 1,250", settings, 1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_font_that_cannot_be_read_is_reported_once_and_draws_nothing()
    {
        var folder = Path.Combine(DataDir, "assets");
        // This file exists but fails on its content, while Missing.ttf is never written, so the
        // two names take different ways to fail.
        AssetFiles.Write(Path.Combine(folder, "Fonts", "Broken.ttf"), "not a font"u8.ToArray());
        using var library = new FontLibrary(folder);
        foreach (var name in new[] { "Fonts/Missing.ttf", "Fonts/Broken.ttf" })
        {
            Assert.Null(library.Get(name));
            Assert.Null(library.Get(name));
        }
        var errors = Errors();
        // Four calls leave two errors: the second Get of each name answers null again without
        // another report.
        Assert.Equal(2, errors.Length);
        Assert.Contains("Missing.ttf", errors[0]);
        Assert.Contains("Broken.ttf", errors[1]);
        Assert.Contains("not a TrueType", errors[1]);
    }
}

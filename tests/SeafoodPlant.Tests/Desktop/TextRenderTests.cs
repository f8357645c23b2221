using Raylib_cs;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The text check scene in the real window, its two probes read back from the screenshot.</summary>
public class TextRenderTests : WorldTest
{
    Png Shoot(int width, int height)
    {
        var shot = Path.Combine(DataDir, "shots", "text.png");
        var args = new[] { "--scene", TextCheckScene.NAME, "--frames", "5", "--size", $"{width}x{height}", "--screenshot", shot, "--data-dir", DataDir };
        var run = ChildProcess.Desktop.Run(args, wrapper: VirtualScreen.Wrapper(Path.Combine(DataDir, "x")));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", run.Output + run.Errors);
        return Png.Read(File.ReadAllBytes(shot));
    }

    static readonly int Background = (int)(TextCheckScene.Background.R * 255 + 0.5f);

    /// <summary>Which pixels of a probe's box (its frame left out) are nearer the ink than the background, and which are the ink itself.</summary>
    sealed class Probe
    {
        public readonly bool[,] Ink;
        public readonly byte[,] Red;
        public readonly int Width, Height;
        public readonly float Em, CentreX, CentreY;

        public Probe(Png png, TextCheckScene.Sample sample, float scale)
        {
            int left = (int)MathF.Ceiling(sample.Left * scale) + 2, top = (int)MathF.Ceiling(sample.Top * scale) + 2;
            Width = (int)(sample.Settings.Width * scale) - 4;
            Height = (int)(sample.Settings.Height * scale) - 4;
            Em = sample.Settings.FontSize * scale;
            CentreX = sample.Settings.Width * scale / 2 - 2;
            CentreY = sample.Settings.Height * scale / 2 - 2;
            Ink = new bool[Width, Height];
            Red = new byte[Width, Height];
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    Red[x, y] = png[left + x, top + y].R;
                    Ink[x, y] = Red[x, y] > (Background + 255) / 2;
                }
        }

        public (int Left, int Top, int Right, int Bottom) Bounds()
        {
            int l = Width, t = Height, r = -1, b = -1;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    if (Ink[x, y]) (l, t, r, b) = (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y));
            return (l, t, r, b);
        }

        public int Count(int left, int top, int right, int bottom)
        {
            int n = 0;
            for (int y = top; y <= bottom; y++)
                for (int x = left; x <= right; x++)
                    if (Ink[x, y]) n++;
            return n;
        }
    }

    [Theory]
    [InlineData(720)]
    [InlineData(1080)]
    public void Probes_are_sharp_glyphs_of_the_size_the_canvas_scale_gives_centred_in_their_boxes(int width)
    {
        var png = Shoot(width, 1000);
        float scale = width / TextCheckScene.ReferenceWidth;
        foreach (var sample in new[] { TextCheckScene.LatinProbe, TextCheckScene.CjkProbe })
        {
            var probe = new Probe(png, sample, scale);
            var (l, t, r, b) = probe.Bounds();
            string what = $"'{sample.Text}' at {width}: ink from ({l},{t}) to ({r},{b})";
            Assert.True(r >= 0, $"'{sample.Text}' at {width}: nothing drawn");
            // As tall as the font size at this scale makes the letters, nothing like a line's box.
            Assert.InRange((b - t + 1) / probe.Em, 0.55f, 1f);
            Assert.True(Math.Abs((l + r) / 2f - probe.CentreX) <= 0.08f * probe.Em, what + " is off centre");

            // Glyphs, not a filled box: the ink covers part of its bounds, with clear columns between letters.
            int ink = probe.Count(l, t, r, b);
            Assert.InRange(ink / (float)((r - l + 1) * (b - t + 1)), 0.1f, 0.7f);
            bool clearColumn = Enumerable.Range(l + 1, r - l - 1).Any(x => probe.Count(x, t, x, b) == 0);
            Assert.True(clearColumn, what + ": no gap between its glyphs");
        }

        // Two different characters, not the missing glyph twice: the halves differ.
        var cjk = new Probe(png, TextCheckScene.CjkProbe, scale);
        var (cl, ct, cr, cb) = cjk.Bounds();
        // The font centres CJK characters in its line: so are they in the box.
        Assert.True(Math.Abs((ct + cb) / 2f - cjk.CentreY) <= 0.08f * cjk.Em, $"at {width} the characters' ink runs from {ct} to {cb} of {cjk.Height}");
        int half = (cr - cl + 1) / 2, differ = 0;
        for (int y = ct; y <= cb; y++)
            for (int x = 0; x < half; x++)
                if (cjk.Ink[cl + x, y] != cjk.Ink[cr - half + 1 + x, y]) differ++;
        Assert.True(differ > 0.2f * cjk.Count(cl, ct, cr, cb), $"the two characters differ in only {differ} pixels");

        // Sharp: each character is its rasterisation at this size, pixel for pixel, at a whole-pixel place,
        // the second one advance after the first.
        int pixels = DesktopFont.PixelSize(TextCheckScene.CjkProbe.Settings.FontSize, scale);
        var first = Rasterise(TextCheckScene.CjkProbe.Text[0], pixels);
        var second = Rasterise(TextCheckScene.CjkProbe.Text[1], pixels);
        var (inkLeft, inkTop) = first.InkCorner();
        var (best, bx, by) = (int.MaxValue, 0, 0);
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                int x = cl - inkLeft + dx, y = ct - inkTop + dy, off = first.Error(cjk, x, y);
                if (off < best) (best, bx, by) = (off, x, y);
            }
        Assert.True(best <= 3, $"at {width} the first character is off its rasterisation by up to {best} levels of 255");
        int off2 = second.Error(cjk, bx - first.OffsetX + first.Advance + second.OffsetX, by - first.OffsetY + second.OffsetY);
        Assert.True(off2 <= 3, $"at {width} the second character is off its rasterisation, one advance on, by up to {off2} levels of 255");
    }

    /// <summary>A glyph as the rasteriser makes it: coverage, where it sits from the pen and the line's top, and the advance.</summary>
    sealed record Raster(int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, int Advance)
    {
        public (int X, int Y) InkCorner()
        {
            int left = Width, top = Height;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    if (Coverage[y * Width + x] > 127) (left, top) = (Math.Min(left, x), Math.Min(top, y));
            return (left, top);
        }

        /// <summary>The largest difference in red between the probe and the glyph drawn in white with its corner at (x, y).</summary>
        public int Error(Probe probe, int atX, int atY)
        {
            int worst = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int a = Coverage[y * Width + x];
                    int expected = (255 * a + Background * (255 - a) + 127) / 255;
                    int px = atX + x, py = atY + y;
                    bool inside = px >= 0 && px < probe.Width && py >= 0 && py < probe.Height;
                    worst = Math.Max(worst, Math.Abs((inside ? probe.Red[px, py] : Background) - expected));
                }
            return worst;
        }
    }

    /// <summary>A glyph at an em of so many pixels; the rasteriser needs no window.</summary>
    static unsafe Raster Rasterise(int codePoint, int pixels)
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.GameFont));
        int size = GlyphAtlas.RasterSize(TrueTypeFont.Read(file), pixels);
        GlyphInfo* info;
        fixed (byte* data = file) info = Raylib.LoadFontData(data, file.Length, size, &codePoint, 1, FontType.Default);
        try
        {
            var image = info[0].Image;
            Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
            return new Raster(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray(),
                info[0].OffsetX, info[0].OffsetY, info[0].AdvanceX);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}

using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A font's glyphs rasterised at one pixel size (the em in pixels) for a fixed set of code points.
/// The advances and offsets are known at once; the texture is packed and uploaded the first time
/// it is drawn, so a size that best fit only measured costs no texture memory. We pack it
/// ourselves: raylib's own packer guesses the atlas size and loses glyphs when a set is small.
/// Needs the window's graphics context.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Free pixels around each picture, so filtering never bleeds a neighbour in.</summary>
    const int Padding = 2;

    readonly byte[] file;
    readonly int[] codePoints;
    readonly int rasterSize;
    readonly AtlasGlyph[] glyphs;
    readonly Dictionary<int, int> indexOf;
    readonly int fallback;
    Texture2D texture;
    bool uploaded;

    GlyphAtlas(byte[] file, int[] codePoints, int pixelSize, int rasterSize, int ascent, int lineHeight, AtlasGlyph[] glyphs)
    {
        this.file = file;
        this.codePoints = codePoints;
        this.rasterSize = rasterSize;
        this.glyphs = glyphs;
        PixelSize = pixelSize;
        Ascent = ascent;
        LineHeight = lineHeight;
        indexOf = new Dictionary<int, int>(glyphs.Length);
        for (int i = 0; i < glyphs.Length; i++) indexOf.TryAdd(glyphs[i].CodePoint, i);
        fallback = indexOf.TryGetValue('?', out int q) ? q : 0;
    }

    public int PixelSize { get; }
    /// <summary>From a line's top to its baseline, in pixels.</summary>
    public int Ascent { get; }
    public int LineHeight { get; }

    /// <summary>
    /// The size to ask the rasteriser for an em of so many pixels: it sizes by ascender to
    /// descender, so the height that gives that em, to the nearest pixel.
    /// </summary>
    public static int RasterSize(TrueTypeFont font, int pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize * font.HeightInEms));

    /// <summary>Rasterises the code points (all of which the font has) at an em of pixelSize pixels.</summary>
    public static GlyphAtlas Build(byte[] file, TrueTypeFont font, int[] codePoints, int pixelSize)
    {
        int rasterSize = RasterSize(font, pixelSize);
        float unitsToPixels = rasterSize / (float)(font.Ascender - font.Descender);
        // The rasteriser puts each picture below a line top this far above the baseline.
        int ascent = (int)(font.Ascender * unitsToPixels);
        int lineHeight = rasterSize + (int)MathF.Round(font.LineGap * unitsToPixels);
        var glyphs = new AtlasGlyph[codePoints.Length];
        Rasterise(file, codePoints, rasterSize, (infos, count) =>
        {
            for (int i = 0; i < count; i++)
                glyphs[i] = new AtlasGlyph(infos[i].Value, infos[i].AdvanceX, infos[i].OffsetX, infos[i].OffsetY, default);
        });
        return new GlyphAtlas(file, codePoints, pixelSize, rasterSize, ascent, lineHeight, glyphs);
    }

    delegate void GlyphsRead(GlyphInfo* infos, int count);

    static void Rasterise(byte[] file, int[] codePoints, int rasterSize, GlyphsRead read)
    {
        GlyphInfo* infos;
        fixed (byte* data = file)
        fixed (int* points = codePoints)
            infos = Raylib.LoadFontData(data, file.Length, rasterSize, points, codePoints.Length, FontType.Default);
        if (infos == null) throw new InvalidOperationException($"the font could not be rasterised at {rasterSize} pixels");
        try
        {
            read(infos, codePoints.Length);
        }
        finally
        {
            Raylib.UnloadFontData(infos, codePoints.Length);
        }
    }

    public ref readonly AtlasGlyph Glyph(int codePoint) =>
        ref glyphs[indexOf.TryGetValue(codePoint, out int i) ? i : fallback];

    public bool Has(int codePoint) => indexOf.ContainsKey(codePoint);

    /// <summary>The texture, packed and uploaded on the first call.</summary>
    public Texture2D Texture
    {
        get
        {
            if (!uploaded) Upload();
            return texture;
        }
    }

    void Upload()
    {
        Rasterise(file, codePoints, rasterSize, Pack);
        uploaded = true;
    }

    /// <summary>Shelves of pictures, tallest first, in a texture a power of two wide.</summary>
    void Pack(GlyphInfo* infos, int count)
    {
        var order = new int[count];
        var tallestFirst = new int[count];
        var size = new (int W, int H)[count];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            // The rasteriser gives the space a blank picture a line high; nothing is drawn of it.
            size[i] = infos[i].Value == ' ' ? (0, 0) : (infos[i].Image.Width, infos[i].Image.Height);
            order[i] = i;
            tallestFirst[i] = -size[i].H;
            area += (long)(size[i].W + Padding) * (size[i].H + Padding);
            widest = Math.Max(widest, size[i].W);
        }
        Array.Sort(tallestFirst, order);
        int width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, Math.Max(widest + 2 * Padding, Math.Sqrt(area * 1.1))));

        var at = new (int X, int Y)[count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            if (x + size[i].W + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            at[i] = (x, y);
            x += size[i].W + Padding;
            shelf = Math.Max(shelf, size[i].H);
        }
        int height = y + shelf + Padding;

        // White everywhere, the glyphs' coverage in alpha: a tint gives the text its colour.
        var pixels = new byte[width * height * 2];
        for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        for (int i = 0; i < count; i++)
        {
            var image = infos[i].Image;
            var (w, h) = size[i];
            if (w * h > 0 && image.Format != PixelFormat.UncompressedGrayscale) throw new InvalidOperationException($"glyph pictures came as {image.Format}, not grayscale");
            var coverage = (byte*)image.Data;
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                    pixels[((at[i].Y + row) * width + at[i].X + col) * 2 + 1] = coverage[row * image.Width + col];
            glyphs[i] = glyphs[i] with { Source = new Rectangle(at[i].X, at[i].Y, w, h) };
        }
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (uploaded) Raylib.UnloadTexture(texture);
        uploaded = false;
    }
}

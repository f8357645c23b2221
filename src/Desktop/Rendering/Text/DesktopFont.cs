using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A font file with its glyph atlases, one per pixel size, all for the same code points: those it
/// starts with, and those texts bring later (see <see cref="Require"/>). A new code point makes
/// each atlas build itself again once, the next time it is asked for. Needs the window's graphics
/// context from the first atlas on.
/// </summary>
public sealed class DesktopFont : IDisposable
{
    /// <summary>
    /// The largest em, in pixels, an atlas is made at; larger text is drawn scaled up from it. The
    /// whole code point set at 128 pixels already fills a 2048-pixel-square texture.
    /// </summary>
    public const int MaxAtlasPixels = 128;

    readonly byte[] file;
    readonly HashSet<int> seen = new();
    readonly List<int> codePoints = new();
    int[] atlasCodePoints = [];
    readonly Dictionary<int, GlyphAtlas> atlases = new();
    readonly Dictionary<float, AtlasGlyphMetrics> metrics = new();

    DesktopFont(byte[] file, TrueTypeFont info)
    {
        this.file = file;
        Info = info;
        Require('?'); // what a missing glyph is drawn as
    }

    public TrueTypeFont Info { get; }

    /// <summary>Reads the font file; throws IOException or InvalidDataException, saying which file and why.</summary>
    public static DesktopFont Load(string path, IEnumerable<int> codePoints)
    {
        byte[] file;
        TrueTypeFont info;
        try
        {
            file = File.ReadAllBytes(path);
            info = TrueTypeFont.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new InvalidDataException($"The font {path} cannot be used: {e.Message}", e);
        }
        var font = new DesktopFont(file, info);
        foreach (int c in codePoints) font.Require(c);
        return font;
    }

    /// <summary>Adds the text's code points to the atlases. Call before laying a text out; cheap when they are known.</summary>
    public void Require(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) c = char.ConvertToUtf32(text[i], text[++i]);
            Require(c);
        }
    }

    public void Require(int codePoint)
    {
        if (codePoint < 0x20 || !seen.Add(codePoint)) return;
        // Without a glyph it is drawn as '?', already there.
        if (Info.HasGlyph(codePoint)) codePoints.Add(codePoint);
    }

    /// <summary>
    /// Lays the text out with this font at the scale (pixels per reference unit), first adding its
    /// code points, unless the layout already holds it. Says whether it laid out.
    /// </summary>
    public bool Update(TextLayout layout, string text, in TextSettings settings, float scale)
    {
        var m = Metrics(scale);
        if (layout.Matches(text, settings, m)) return false;
        Require(text);
        layout.Layout(text, settings, m);
        return true;
    }

    /// <summary>The metrics at a scale; one object per scale, so that a layout sees a change of scale.</summary>
    public AtlasGlyphMetrics Metrics(float scale)
    {
        if (metrics.TryGetValue(scale, out var m)) return m;
        // A window dragged to new sizes passes many scales: keep the recent ones.
        if (metrics.Count >= 16) metrics.Clear();
        return metrics[scale] = new AtlasGlyphMetrics(this, scale);
    }

    /// <summary>The em in pixels that a font size takes at a scale: 0 for nothing to draw.</summary>
    public static int PixelSize(int fontSize, float scale) => fontSize <= 0 || !(scale > 0) ? 0 : Math.Max(1, (int)MathF.Round(fontSize * scale));

    /// <summary>The atlas for an em of so many pixels (at most <see cref="MaxAtlasPixels"/>), up to date with the code points.</summary>
    internal GlyphAtlas Atlas(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxAtlasPixels);
        if (atlasCodePoints.Length != codePoints.Count)
        {
            // Code points are only ever added, so a count that changed means new ones.
            atlasCodePoints = codePoints.ToArray();
            foreach (var stale in atlases.Values) stale.Dispose();
            atlases.Clear();
        }
        if (!atlases.TryGetValue(pixelSize, out var atlas))
            atlases[pixelSize] = atlas = GlyphAtlas.Build(file, Info, atlasCodePoints, pixelSize);
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
    }
}

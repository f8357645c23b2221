using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The fonts loaded for drawing, one per file, each starting with the shipped code points. A font
/// that cannot be loaded is reported once and then drawn as nothing, and the game plays on.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The game's own font, under the assets folder.</summary>
    public const string GameFont = "Fonts/WenQuanYiMicroHei.ttf";

    readonly string assetsPath;
    readonly Dictionary<string, DesktopFont?> fonts = new();
    List<int>? shipped;

    public FontLibrary(string assetsPath) => this.assetsPath = assetsPath;

    /// <summary>The font at a path under the assets folder (or a full path), or null when it cannot be loaded.</summary>
    public DesktopFont? Get(string path = GameFont)
    {
        if (fonts.TryGetValue(path, out var font)) return font;
        try
        {
            shipped ??= ShippedCodePoints.Collect(assetsPath);
            font = DesktopFont.Load(Path.Combine(assetsPath, path), shipped);
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message + " Text in it is not drawn.");
        }
        fonts[path] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values) font?.Dispose();
        fonts.Clear();
    }
}

namespace SeafoodPlant.Engine;

/// <summary>
/// Shipped resources by path: templates built by the game's content code (built once, on first
/// use), and texts, audio clips and pictures, registered in code or shipped as files under the
/// assets folder's "Resources" directory (clips as ".wav", pictures as ".png").
/// </summary>
public static class ResourceRegistry
{
    static readonly Dictionary<string, Func<Node>> templateBuilders = new();
    static readonly Dictionary<string, Node> templates = new();
    static readonly Dictionary<string, string> texts = new();
    static readonly Dictionary<string, AudioClip> audioClips = new();
    static readonly Dictionary<string, Texture> textures = new();
    static readonly string[] textExtensions = { ".txt", ".json", ".bytes", "" };

    public static void AddTemplate(string path, Func<Node> build)
    {
        templateBuilders[path] = build;
        templates.Remove(path);
    }

    /// <summary>The template at the path, or null when none is registered.</summary>
    public static Node? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        if (!templateBuilders.TryGetValue(path, out var build)) return null;
        t = build();
        if (!t.IsTemplate) throw new InvalidOperationException($"Template builder for '{path}' must return Node.CreateTemplate(...)");
        templates[path] = t;
        return t;
    }

    public static bool HasTemplate(string path) => templateBuilders.ContainsKey(path);

    public static void AddText(string path, string text) => texts[path] = text;

    /// <summary>The text at the path, or null. Registered texts win over shipped files.</summary>
    public static string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var text)) return text;
        foreach (var ext in textExtensions)
        {
            var file = ShippedFile(path, ext);
            if (file != null) return File.ReadAllText(file);
        }
        return null;
    }

    public static void AddAudio(string path, AudioClip clip) => audioClips[path] = clip;

    /// <summary>The clip at the path, or null. A shipped file is decoded once and kept.</summary>
    public static AudioClip? LoadAudio(string path) => LoadDecoded(audioClips, path, ".wav", AudioClip.FromWav);

    public static void AddTexture(string path, Texture texture) => textures[path] = texture;

    /// <summary>The picture at the path, or null. A shipped file is decoded once and kept.</summary>
    public static Texture? LoadTexture(string path) => LoadDecoded(textures, path, ".png", Texture.FromPng);

    static T? LoadDecoded<T>(Dictionary<string, T> loaded, string path, string ext, Func<string, byte[], T?> decode) where T : class
    {
        if (loaded.TryGetValue(path, out var asset)) return asset;
        var file = ShippedFile(path, ext);
        if (file == null) return null;
        asset = decode(Path.GetFileName(path), File.ReadAllBytes(file));
        if (asset == null)
        {
            Log.Error("Shipped resource cannot be read: " + file);
            return null;
        }
        loaded[path] = asset;
        return asset;
    }

    static string? ShippedFile(string path, string ext)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var file = Path.Combine(Platform.AssetsPath, "Resources", path + ext);
        return File.Exists(file) ? file : null;
    }

    internal static void Reset()
    {
        templateBuilders.Clear();
        templates.Clear();
        texts.Clear();
        audioClips.Clear();
        textures.Clear();
    }
}

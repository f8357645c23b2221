/*
 * Keeps each kind of resource in its own dictionary by path, and a load looks there first, so
 * something added by code hides a file at the same path. Clips and textures otherwise go through
 * LoadDecoded, which finds the file with ShippedFile, decodes it and keeps the result. Sprites are
 * built on top of LoadTexture, while templates come only from registered builders, run on first
 * load. A resource that is not found gives null.
 */
namespace SeafoodPlant.Engine;

/// <summary>A world's shipped resources: registered templates, texts, clips and pictures, and those decoded from files.</summary>
internal sealed class ResourceStore(World world)
{
    readonly Dictionary<string, Func<Node>> templateBuilders = new();
    readonly Dictionary<string, Node> templates = new();
    readonly Dictionary<string, string> texts = new();
    readonly Dictionary<string, AudioClip> audioClips = new();
    readonly Dictionary<string, Texture> textures = new();
    readonly Dictionary<string, Sprite> sprites = new();
    readonly Dictionary<string, SpriteImport> spriteImports = new();
    /// <summary>
    /// Tried in this order, so for "a" a file a.txt wins over a.json.
    /// </summary>
    static readonly string[] textExtensions = { ".txt", ".json", ".bytes", "" };

    public void AddTemplate(string path, Func<Node> build)
    {
        templateBuilders[path] = build;
        // Without this, LoadTemplate would go on returning the node made by the replaced builder.
        templates.Remove(path);
    }

    public Node? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        if (!templateBuilders.TryGetValue(path, out var build)) return null;
        t = build();
        // Checked before the node is stored, so a wrong builder is run again, and throws again, on
        // the next load.
        if (!t.IsTemplate) throw new InvalidOperationException($"Template builder for '{path}' must return Node.CreateTemplate(...)");
        templates[path] = t;
        return t;
    }

    public bool HasTemplate(string path) => templateBuilders.ContainsKey(path);

    public IReadOnlyCollection<string> TemplatePaths => templateBuilders.Keys;

    public void AddText(string path, string text) => texts[path] = text;

    public string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var text)) return text;
        foreach (var ext in textExtensions)
        {
            var file = ShippedFile(path, ext);
            // Text from a file is not kept: each call reads the file again.
            if (file != null) return File.ReadAllText(file);
        }
        return null;
    }

    public void AddAudio(string path, AudioClip clip) => audioClips[path] = clip;

    public AudioClip? LoadAudio(string path) => LoadDecoded(audioClips, path, ".wav", AudioClip.FromWav);

    public void AddTexture(string path, Texture texture) => textures[path] = texture;

    public Texture? LoadTexture(string path) => LoadDecoded(textures, path, ".png", Texture.FromPng);

    public void AddSprite(string path, Sprite sprite) => sprites[path] = sprite;

    /// <summary>
    /// Set this before the folder's first LoadSprite: sprites already made are kept with the
    /// settings they got.
    /// </summary>
    public void SetSpriteImport(string folder, SpriteImport import) => spriteImports[folder] = import;

    /// <summary>
    /// The sprite registered at the path, else the whole picture at the path as one, made with the
    /// import settings of its folder, kept for next time.
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var sprite)) return sprite;
        var texture = LoadTexture(path);
        if (texture == null) return null;
        int slash = path.LastIndexOf('/');
        // "ui/icons/star" looks up exactly "ui/icons"; settings for "ui" do not reach it.
        spriteImports.TryGetValue(slash < 0 ? "" : path[..slash], out var import);
        sprite = import == null
            ? new Sprite(texture.Name, texture)
            : new Sprite(texture.Name, texture, import.BorderOf(texture.Name), import.PixelsPerUnit);
        return sprites[path] = sprite;
    }

    T? LoadDecoded<T>(Dictionary<string, T> loaded, string path, string ext, Func<string, byte[], T?> decode) where T : class
    {
        if (loaded.TryGetValue(path, out var asset)) return asset;
        var file = ShippedFile(path, ext);
        if (file == null) return null;
        asset = decode(Path.GetFileName(path), File.ReadAllBytes(file));
        // A failed decode is not remembered, so each further load reads the file and logs again,
        // while a missing file gives null silently.
        if (asset == null)
        {
            world.Log.Error("Shipped resource cannot be read: " + file);
            return null;
        }
        loaded[path] = asset;
        return asset;
    }

    string? ShippedFile(string path, string ext)
    {
        // A rooted path would make Path.Combine drop the assets folder. The ".." test also refuses
        // names such as "a..b".
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var file = Path.Combine(world.Platform.AssetsPath, "Resources", path + ext);
        return File.Exists(file) ? file : null;
    }
}

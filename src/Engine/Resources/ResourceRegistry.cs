namespace SeafoodPlant.Engine;

/// <summary>
/// The current world's shipped resources by path: templates built by the game's content code (built once, on first
/// use), and texts, audio clips and pictures, registered in code or shipped as files under the
/// assets folder's "Resources" directory (clips as ".wav", pictures as ".png").
/// </summary>
public static class ResourceRegistry
{
    static ResourceStore Store => World.Current.Resources;

    public static void AddTemplate(string path, Func<Node> build) => Store.AddTemplate(path, build);

    /// <summary>The template at the path, or null when none is registered.</summary>
    public static Node? LoadTemplate(string path) => Store.LoadTemplate(path);

    public static bool HasTemplate(string path) => Store.HasTemplate(path);

    /// <summary>The paths of every registered template.</summary>
    public static IReadOnlyCollection<string> TemplatePaths => Store.TemplatePaths;

    public static void AddText(string path, string text) => Store.AddText(path, text);

    /// <summary>The text at the path, or null. Registered texts win over shipped files.</summary>
    public static string? LoadText(string path) => Store.LoadText(path);

    public static void AddAudio(string path, AudioClip clip) => Store.AddAudio(path, clip);

    /// <summary>The clip at the path, or null. A shipped file is decoded once and kept.</summary>
    public static AudioClip? LoadAudio(string path) => Store.LoadAudio(path);

    public static void AddTexture(string path, Texture texture) => Store.AddTexture(path, texture);

    /// <summary>The picture at the path, or null. A shipped file is decoded once and kept.</summary>
    public static Texture? LoadTexture(string path) => Store.LoadTexture(path);

    /// <summary>How the pictures of a folder ("Texture") become sprites: their scale and slicing borders.</summary>
    public static void SetSpriteImport(string folder, SpriteImport import) => Store.SetSpriteImport(folder, import);

    /// <summary>Registers a sprite (a picture with its slicing border) at a path.</summary>
    public static void AddSprite(string path, Sprite sprite) => Store.AddSprite(path, sprite);

    /// <summary>The sprite at the path: one registered there, else the whole picture at the path, or null.</summary>
    public static Sprite? LoadSprite(string path) => Store.LoadSprite(path);
}

namespace SeafoodPlant.Engine;

/// <summary>
/// Shipped resources by path: templates built by the game's content code (built once, on first
/// use) and text resources, registered in code or shipped as files under the assets folder's
/// "Resources" directory.
/// </summary>
public static class ResourceRegistry
{
    static readonly Dictionary<string, Func<Node>> templateBuilders = new();
    static readonly Dictionary<string, Node> templates = new();
    static readonly Dictionary<string, string> texts = new();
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
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var root = Path.Combine(Platform.AssetsPath, "Resources");
        foreach (var ext in textExtensions)
        {
            var file = Path.Combine(root, path + ext);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    internal static void Reset()
    {
        templateBuilders.Clear();
        templates.Clear();
        texts.Clear();
    }
}

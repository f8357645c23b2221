/*
 * Holds a scene's name and root nodes; the world clears IsLoaded when it unloads the scene.
 */
namespace SeafoodPlant.Engine;

public sealed class Scene
{
    internal readonly List<Node> roots = new();

    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<Node> RootNodes => roots;

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    /// <summary>
    /// Searches the roots only, not their children; the first match wins.
    /// </summary>
    public Node? FindRoot(string name)
    {
        foreach (var r in roots)
            if (r.Name == name) return r;
        return null;
    }

    public override string ToString() => Name;
}

namespace SeafoodPlant.Engine;

/// <summary>Named scene builders: code that fills a new scene with its nodes.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, Action<Scene>> builders = new();

    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    public static bool Has(string name) => builders.ContainsKey(name);

    internal static Action<Scene>? Get(string name) => builders.GetValueOrDefault(name);

    internal static void Reset() => builders.Clear();
}

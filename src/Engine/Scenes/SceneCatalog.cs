namespace SeafoodPlant.Engine;

/// <summary>A world's named scene builders: code that fills a new scene with its nodes.</summary>
internal sealed class SceneCatalog
{
    readonly Dictionary<string, Action<Scene>> builders = new();

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    public Action<Scene>? Get(string name) => builders.GetValueOrDefault(name);
}

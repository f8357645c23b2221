/*
 * Forwards to the current world's catalog, where registering a name again replaces its earlier
 * builder.
 */
namespace SeafoodPlant.Engine;

/// <summary>The current world's named scene builders.</summary>
public static class SceneRegistry
{
    public static void Register(string name, Action<Scene> build) => World.Current.SceneCatalog.Register(name, build);

    public static bool Has(string name) => World.Current.SceneCatalog.Has(name);
}

namespace SeafoodPlant.Engine;

public static partial class World
{
    internal static Scene BeginScene(string name, bool makeActive)
    {
        var scene = new Scene(name);
        scenes.Add(scene);
        if (makeActive || activeScene == null) activeScene = scene;
        sceneUnderConstruction = scene;
        return scene;
    }

    internal static void EndScene() => sceneUnderConstruction = null;

    /// <summary>Destroys every node of every loaded scene except the persistent one.</summary>
    internal static void UnloadAll()
    {
        foreach (var scene in scenes.ToList())
        {
            foreach (var root in scene.roots.ToList()) DestroyNow(root);
            scene.IsLoaded = false;
        }
        scenes.Clear();
        activeScene = null;
    }
}

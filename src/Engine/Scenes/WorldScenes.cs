namespace SeafoodPlant.Engine;

public sealed partial class World
{
    // Components of a scene being built wake once the whole scene stands, with their settings in place.
    readonly List<Component> wakeQueue = new();

    internal bool IsBuildingScene => sceneUnderConstruction != null;

    internal Scene BeginScene(string name, bool makeActive)
    {
        var scene = new Scene(name);
        scenes.Add(scene);
        if (makeActive || activeScene == null) activeScene = scene;
        sceneUnderConstruction = scene;
        return scene;
    }

    internal void EndScene()
    {
        sceneUnderConstruction = null;
        // Waking may build more nodes; those wake at once, as outside a build.
        for (int i = 0; i < wakeQueue.Count; i++)
        {
            var c = wakeQueue[i];
            c.wakeQueued = false;
            Lifecycle.Refresh(c);
        }
        wakeQueue.Clear();
    }

    internal void QueueWake(Component c)
    {
        if (c.wakeQueued) return;
        c.wakeQueued = true;
        wakeQueue.Add(c);
    }

    /// <summary>Destroys every node of every loaded scene except the persistent one.</summary>
    internal void UnloadAll()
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

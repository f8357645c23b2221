namespace SeafoodPlant.Engine;

/// <summary>
/// Loads scenes by name. An asynchronous load reports half its progress in the frame after it was
/// asked for and builds the scene at the start of the frame after that.
/// </summary>
public static class SceneLoading
{
    static readonly List<SceneLoad> pending = new();

    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Replace)
    {
        var load = new SceneLoad(name, mode) { startFrame = FrameTime.FrameCount };
        if (!SceneRegistry.Has(name)) Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
        pending.Add(load);
        return load;
    }

    /// <summary>Loads a scene now, in the middle of the frame.</summary>
    public static Scene Load(string name, LoadMode mode = LoadMode.Replace)
    {
        var build = SceneRegistry.Get(name) ?? throw new InvalidOperationException($"Scene '{name}' has not been registered.");
        return Build(name, mode, build);
    }

    internal static void Advance()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            var build = SceneRegistry.Get(load.SceneName);
            if (build == null || FrameTime.FrameCount <= load.startFrame) continue;
            if (FrameTime.FrameCount == load.startFrame + 1)
            {
                load.progress = 0.5f;
                continue;
            }
            pending.RemoveAt(i--);
            load.Scene = Build(load.SceneName, load.Mode, build);
            load.progress = 1f;
            load.done = true;
        }
    }

    static Scene Build(string name, LoadMode mode, Action<Scene> build)
    {
        if (mode == LoadMode.Replace) World.UnloadAll();
        var scene = World.BeginScene(name, makeActive: mode == LoadMode.Replace);
        try
        {
            build(scene);
        }
        finally
        {
            World.EndScene();
        }
        return scene;
    }

    internal static void Reset() => pending.Clear();
}

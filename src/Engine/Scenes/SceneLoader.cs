namespace SeafoodPlant.Engine;

/// <summary>
/// A world's scene loads. An asynchronous load reports half its progress in the frame after it was
/// asked for and builds the scene at the start of the frame after that; a load of a scene that is
/// not registered fails in the frame after it was asked for.
/// </summary>
internal sealed class SceneLoader(World world)
{
    readonly List<SceneLoad> pending = new();

    public SceneLoad LoadAsync(string name, LoadMode mode)
    {
        var load = new SceneLoad(name, mode) { startFrame = world.Time.FrameCount };
        if (!world.SceneCatalog.Has(name)) world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
        pending.Add(load);
        return load;
    }

    public Scene Load(string name, LoadMode mode)
    {
        var build = world.SceneCatalog.Get(name) ?? throw new InvalidOperationException($"Scene '{name}' has not been registered.");
        return Build(name, mode, build);
    }

    public void Advance()
    {
        int frame = world.Time.FrameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            var load = pending[i];
            if (frame <= load.startFrame) continue;
            var build = world.SceneCatalog.Get(load.SceneName);
            if (build == null)
            {
                pending.RemoveAt(i--);
                load.Failed = true;
                load.done = true;
                continue;
            }
            if (frame == load.startFrame + 1)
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

    Scene Build(string name, LoadMode mode, Action<Scene> build)
    {
        if (mode == LoadMode.Replace) world.UnloadAll();
        var scene = world.BeginScene(name, makeActive: mode == LoadMode.Replace);
        try
        {
            build(scene);
        }
        finally
        {
            world.EndScene();
        }
        return scene;
    }
}

namespace SeafoodPlant.Engine;

/// <summary>An asynchronous scene load. It is carried out at the start of a later frame.</summary>
public sealed class SceneLoad : LoadOperation
{
    internal SceneLoad(string sceneName, LoadMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }
    public LoadMode Mode { get; }
    public Scene? Scene { get; internal set; }

    /// <summary>True when the load ended without a scene: the name was not registered.</summary>
    public bool Failed { get; internal set; }
    internal bool done;
    internal float progress;
    internal int startFrame;

    public override bool IsDone => done;
    public override float Progress => progress;
}

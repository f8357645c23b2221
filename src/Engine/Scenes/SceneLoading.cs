namespace SeafoodPlant.Engine;

/// <summary>Loads the current world's scenes by name.</summary>
public static class SceneLoading
{
    /// <summary>Starts a load that finishes on a later frame; an unregistered name logs an error and the load ends as failed.</summary>
    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Replace) => World.Current.SceneLoader.LoadAsync(name, mode);

    /// <summary>Loads a scene now, in the middle of the frame.</summary>
    public static Scene Load(string name, LoadMode mode = LoadMode.Replace) => World.Current.SceneLoader.Load(name, mode);
}

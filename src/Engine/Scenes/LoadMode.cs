namespace SeafoodPlant.Engine;

public enum LoadMode
{
    /// <summary>Unload every loaded scene (not the persistent one), then load.</summary>
    Replace,
    /// <summary>Load beside the scenes already loaded.</summary>
    Additive,
}

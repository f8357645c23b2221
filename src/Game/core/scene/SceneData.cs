namespace SeafoodPlant;

/// <summary>One scene change: the scenes to load (the first replaces, the rest are added) and what to preload.</summary>
public sealed class SceneData
{
    public List<string> sceneNames = new();
    public List<string> requirePrefabs = new();
    public List<string> requireAudios = new();
    public List<string> requireUIs = new();
}

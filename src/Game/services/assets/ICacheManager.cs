namespace SeafoodPlant;

/// <summary>Preloads the asset bundles a scene declares, one after another, and hands out their assets.</summary>
public interface ICacheManager : IMgr
{
    void PreLoadAssetBundle(IReadOnlyDictionary<eAssetType, List<string>> resources);

    /// <summary>The asset of that name inside its cached bundle; null when no loaded bundle has the name.</summary>
    object? GetResource(string name);

    void UnLoadResource(string name);
    bool IsLoadingAsset();

    /// <summary>From 0 to 1 over the current preload; it keeps its last value until the next one.</summary>
    float GetLoadingProgress();
}

using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The cache manager. A per-frame step on the update host starts the next bundle of the preload
/// once the previous one has arrived or failed; a bundle that cannot be loaded is dropped with a
/// warning, so that the preload, and the scene change waiting on it, always ends.
/// </summary>
public sealed class CacheManager : ICacheManager
{
    IAssetManager? assetMgr;
    public bool isLoadingAsset;
    public float loadingProgress;
    public CachedAssetBundle? loadingAsset;
    public readonly List<CachedAssetBundle> loadingList = new();
    public readonly List<CachedAssetBundle> currentSceneCachedObjects = new();
    public readonly List<CachedAssetBundle> dontDeleteCacheObjects = new();

    // Bundles of the running preload, so that its progress starts at 0 even when bundles of an
    // earlier scene are still cached.
    int preloadCount;

    readonly Action preloadStep;
    readonly Action<AssetBundle> onBundle;
    readonly Action<float> onProgress;
    readonly Action<string> onError;

    public CacheManager(IAssetManager assetMgr)
    {
        this.assetMgr = assetMgr;
        preloadStep = PreloadStep;
        onBundle = OnBundle;
        onProgress = OnProgress;
        onError = OnError;
    }

    public void Init() { }
    public bool IsInited() => assetMgr?.IsInited() ?? false;
    public bool CanSkip() => false;

    public void Dispose()
    {
        SupportBehavior.RemoveUpdateAction(preloadStep);
        currentSceneCachedObjects.Clear();
        loadingList.Clear();
        loadingAsset = null;
        isLoadingAsset = false;
        preloadCount = 0;
        assetMgr = null;
    }

    public void PreLoadAssetBundle(IReadOnlyDictionary<eAssetType, List<string>> resources)
    {
        foreach (var (type, names) in resources)
        {
            for (int i = 0; i < names.Count; i++)
            {
                var bundle = new CachedAssetBundle(names[i], type);
                loadingList.Add(bundle);
                currentSceneCachedObjects.Add(bundle);
                if (preloadCount++ == 0) loadingProgress = 0;
                if (isLoadingAsset) continue;
                SupportBehavior.AddUpdateAction(preloadStep);
                isLoadingAsset = true;
            }
        }
    }

    public object? GetResource(string name) => Find(currentSceneCachedObjects, name) is { } found
        ? found.ab?.LoadAsset(name)
        : Find(dontDeleteCacheObjects, name)?.ab?.LoadAsset(name);

    public void UnLoadResource(string name)
    {
        var found = Find(currentSceneCachedObjects, name);
        if (found != null) currentSceneCachedObjects.Remove(found);
        else if (Find(dontDeleteCacheObjects, name) is { } kept) dontDeleteCacheObjects.Remove(kept);
    }

    public bool IsLoadingAsset() => isLoadingAsset;
    public float GetLoadingProgress() => loadingProgress;

    void PreloadStep()
    {
        if (loadingList.Count == 0)
        {
            isLoadingAsset = false;
            return;
        }
        if (loadingAsset != null || assetMgr == null) return;
        loadingAsset = loadingList[0];
        Log.Info("StartLoad");
        assetMgr.LoadAssetBundleFromSD(loadingAsset.name, onBundle, onProgress, onError);
    }

    void OnProgress(float p)
    {
        if (loadingAsset == null) return;
        // Bundles already done count whole, the one loading by its share: 0 to 1 over the preload.
        loadingProgress = (preloadCount - loadingList.Count + p) / preloadCount;
        Log.Info("Progress" + loadingProgress);
    }

    void OnBundle(AssetBundle bundle)
    {
        Log.Info("StartFinished");
        if (loadingAsset == null) return;
        loadingAsset.ab = bundle;
        Next();
    }

    void OnError(string error)
    {
        if (loadingAsset == null) return;
        Log.Warning("Preload skips bundle " + loadingAsset.name + ": " + error);
        currentSceneCachedObjects.Remove(loadingAsset);
        Next();
    }

    void Next()
    {
        loadingList.RemoveAt(0);
        loadingAsset = null;
        loadingProgress = (float)(preloadCount - loadingList.Count) / preloadCount;
        if (loadingList.Count == 0) preloadCount = 0;
    }

    static CachedAssetBundle? Find(List<CachedAssetBundle> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].name == name) return list[i];
        return null;
    }
}

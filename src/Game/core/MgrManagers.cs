namespace SeafoodPlant;

// The managers, their accessors and their creation order. Each constructor is handed the managers
// created before it.
public sealed partial class Mgr
{
    public static ILoadManager loadMgr = null!;
    public static IAssetManager assetMgr = null!;
    public static IProtoManager protoMgr = null!;
    public static GameSaveManager saveMgr = null!;
    public static ICacheManager cacheMgr = null!;
    public static GameSceneManager sceneMgr = null!;
    public static ILocalizationManager localizationMgr = null!;
    public static IResourcesManager resourcesMgr = null!;
    public static AnalyticsManager analyMgr = null!;

    void CreateManagers()
    {
        // 1: the web manager comes first once downloads are built.
        loadMgr = Created(new LoadManager());
        assetMgr = Created(new AssetManager(loadMgr));
        protoMgr = Created(new StaticProtoDataManager());
        saveMgr = Created(new GameSaveManager(loadMgr));
        // 6: the effect manager.
        cacheMgr = Created(new CacheManager(assetMgr));
        // 8: the UI manager.
        sceneMgr = Created(new GameSceneManager(cacheMgr));
        localizationMgr = Created(new LocalizationManager(assetMgr, eUIType.UGUI));
        resourcesMgr = Created(new ResourcesManager());
        // 12-13: the advertising and audio managers.
        analyMgr = Created(new AnalyticsManager());
    }

    T Created<T>(T manager) where T : IMgr
    {
        Add(manager);
        return manager;
    }

    static void ClearAccessors()
    {
        loadMgr = null!;
        assetMgr = null!;
        protoMgr = null!;
        saveMgr = null!;
        cacheMgr = null!;
        sceneMgr = null!;
        localizationMgr = null!;
        resourcesMgr = null!;
        analyMgr = null!;
    }
}

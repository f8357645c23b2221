using SeafoodPlant.Engine;

namespace SeafoodPlant;

// The managers, their accessors and their creation order. Each constructor is handed the managers
// created before it.
public sealed partial class Mgr
{
    // The registry's state lives in the world, so every world boots from nothing.
    sealed class State
    {
        public Mgr? mgr;
        public bool inited;
        public IWebManager webMgr = null!;
        public ILoadManager loadMgr = null!;
        public IAssetManager assetMgr = null!;
        public IProtoManager protoMgr = null!;
        public GameSaveManager saveMgr = null!;
        public ICacheManager cacheMgr = null!;
        public GameSceneManager sceneMgr = null!;
        public ILocalizationManager localizationMgr = null!;
        public IResourcesManager resourcesMgr = null!;
        public AnalyticsManager analyMgr = null!;
    }

    static State Registry => World.Current.Slot<State>();

    public static IWebManager webMgr
    {
        get => Registry.webMgr;
        set => Registry.webMgr = value;
    }

    public static ILoadManager loadMgr
    {
        get => Registry.loadMgr;
        set => Registry.loadMgr = value;
    }

    public static IAssetManager assetMgr
    {
        get => Registry.assetMgr;
        set => Registry.assetMgr = value;
    }

    public static IProtoManager protoMgr
    {
        get => Registry.protoMgr;
        set => Registry.protoMgr = value;
    }

    public static GameSaveManager saveMgr
    {
        get => Registry.saveMgr;
        set => Registry.saveMgr = value;
    }

    public static ICacheManager cacheMgr
    {
        get => Registry.cacheMgr;
        set => Registry.cacheMgr = value;
    }

    public static GameSceneManager sceneMgr
    {
        get => Registry.sceneMgr;
        set => Registry.sceneMgr = value;
    }

    public static ILocalizationManager localizationMgr
    {
        get => Registry.localizationMgr;
        set => Registry.localizationMgr = value;
    }

    public static IResourcesManager resourcesMgr
    {
        get => Registry.resourcesMgr;
        set => Registry.resourcesMgr = value;
    }

    public static AnalyticsManager analyMgr
    {
        get => Registry.analyMgr;
        set => Registry.analyMgr = value;
    }

    void CreateManagers()
    {
        webMgr = Created(new WebManager());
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
}

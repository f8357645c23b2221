/*
 * Holds the service managers of the current world and builds them in dependency order. The static
 * accessors go through Registry on each read and write, so they follow World.Current and keep
 * nothing in static fields. Init calls CreateManagers, which fills the accessors and the manager
 * list together; InitUpdate then walks that list to bring the managers up. Before that, the
 * accessors return null despite their non-null types.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

// The managers, their accessors and their creation order. Each constructor is handed the managers
// created before it.
public sealed partial class Mgr
{
    // The registry's state lives in the world, so every world boots from nothing.
    sealed class State
    {
        /// <summary>
        /// Filled by the first read of Mgr.inst in this world.
        /// </summary>
        public Mgr? mgr;
        /// <summary>
        /// Turns true on the InitUpdate call after the last manager has come up, just before the
        /// ready callbacks run; from then on Init returns at once.
        /// </summary>
        public bool inited;
        public IWebManager webMgr = null!;
        public ILoadManager loadMgr = null!;
        public IAssetManager assetMgr = null!;
        public IProtoManager protoMgr = null!;
        public GameSaveManager saveMgr = null!;
        public IEffectManager effectMgr = null!;
        public ICacheManager cacheMgr = null!;
        public IUIManager uiMgr = null!;
        public GameSceneManager sceneMgr = null!;
        public ILocalizationManager localizationMgr = null!;
        public IResourcesManager resourcesMgr = null!;
        public GameADManager adMgr = null!;
        public AudioManager audioMgr = null!;
        /// <summary>
        /// Nullable, unlike the other managers, because CreateManagers builds none; readers must
        /// test it.
        /// </summary>
        public INotificationManager? notificationMgr;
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

    public static IEffectManager effectMgr
    {
        get => Registry.effectMgr;
        set => Registry.effectMgr = value;
    }

    public static ICacheManager cacheMgr
    {
        get => Registry.cacheMgr;
        set => Registry.cacheMgr = value;
    }

    public static IUIManager uiMgr
    {
        get => Registry.uiMgr;
        set => Registry.uiMgr = value;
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

    public static GameADManager adMgr
    {
        get => Registry.adMgr;
        set => Registry.adMgr = value;
    }

    /// <summary>Never assigned: the game sends no device notifications.</summary>
    public static INotificationManager? notificationMgr
    {
        get => Registry.notificationMgr;
        set => Registry.notificationMgr = value;
    }

    public static AudioManager audioMgr
    {
        get => Registry.audioMgr;
        set => Registry.audioMgr = value;
    }

    public static AnalyticsManager analyMgr
    {
        get => Registry.analyMgr;
        set => Registry.analyMgr = value;
    }

    /// <summary>
    /// The order here is also the start-up order, since Created appends to the list that InitUpdate
    /// walks. A manager must come after those passed to its constructor, or it would be handed
    /// null: CacheManager needs assetMgr, and UIManager needs both. With 14 managers that are each
    /// ready at once, start-up takes 14 updates, and the 15th runs the ready callbacks.
    /// Constructors run here in one go, while each Init waits for its turn.
    /// </summary>
    void CreateManagers()
    {
        webMgr = Created(new WebManager());
        loadMgr = Created(new LoadManager());
        assetMgr = Created(new AssetManager(loadMgr));
        protoMgr = Created(new StaticProtoDataManager());
        saveMgr = Created(new GameSaveManager(loadMgr));
        effectMgr = Created(new EffectManager(assetMgr));
        cacheMgr = Created(new CacheManager(assetMgr));
        uiMgr = Created(new UIManager(assetMgr, cacheMgr, eUIType.UGUI, eUIMatchType.Dock));
        sceneMgr = Created(new GameSceneManager(cacheMgr));
        localizationMgr = Created(new LocalizationManager(assetMgr, eUIType.UGUI));
        resourcesMgr = Created(new ResourcesManager());
        adMgr = Created(new GameADManager());
        audioMgr = Created(new AudioManager(assetMgr, saveMgr));
        analyMgr = Created(new AnalyticsManager());
    }

    /// <summary>
    /// Returning T rather than IMgr keeps the concrete type, so one call can both list the manager
    /// and fill a typed accessor such as saveMgr.
    /// </summary>
    T Created<T>(T manager) where T : IMgr
    {
        Add(manager);
        return manager;
    }
}

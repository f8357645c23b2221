namespace SeafoodPlant;

// The managers, their accessors and their creation order.
public sealed partial class Mgr
{
    public static IProtoManager protoMgr = null!;
    public static IResourcesManager resourcesMgr = null!;

    void CreateManagers()
    {
        protoMgr = Created(new StaticProtoDataManager());
        resourcesMgr = Created(new ResourcesManager());
    }

    T Created<T>(T manager) where T : IMgr
    {
        Add(manager);
        return manager;
    }

    static void ClearAccessors()
    {
        protoMgr = null!;
        resourcesMgr = null!;
    }
}

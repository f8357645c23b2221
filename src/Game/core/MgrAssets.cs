namespace SeafoodPlant;

// The asset managers' accessors, to be merged into the registry's list.
public sealed partial class Mgr
{
    public static ILoadManager loadMgr = null!;
    public static IAssetManager assetMgr = null!;
    public static ICacheManager cacheMgr = null!;
}

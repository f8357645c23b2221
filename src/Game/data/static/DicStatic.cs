namespace SeafoodPlant;

/// <summary>Where the game would take up the static design tables; it asks for them and keeps nothing, as no code reads them.</summary>
public static class DicStatic
{
    public static void Init() => Mgr.protoMgr.GetData();
}

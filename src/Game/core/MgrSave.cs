namespace SeafoodPlant;

// The save manager's registry accessor, kept apart until the registry lists it with the others.
public sealed partial class Mgr
{
    public static GameSaveManager saveMgr = null!;
}

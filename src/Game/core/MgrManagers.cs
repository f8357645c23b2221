namespace SeafoodPlant;

// The managers, their accessors and their creation order.
public sealed partial class Mgr
{
    void CreateManagers()
    {
    }

    static void ClearAccessors()
    {
    }
}

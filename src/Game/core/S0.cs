using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The boot scene's component: brings the managers up, then hands over to the game scene.</summary>
public sealed class S0 : Component
{
    protected override void OnStart() => Mgr.inst.Init(OnManagersReady);

    static void OnManagersReady()
    {
        DataStatic.Init();
        Mgr.sceneMgr.ChangeToS1(static () =>
        {
            GameEntry.Booted = true;
            Log.Info("Finished!");
        });
    }
}

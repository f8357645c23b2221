using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// For a scene that tries out the interface on its own: it brings the managers up itself, without
/// the boot scene, and opens panels on the number keys once they are all up.
/// </summary>
public sealed class UITest : Component
{
    public const string INITED_TEXT = "Mgr inited!";

    bool ready;

    protected override void OnStart() => Mgr.inst.Init(OnInited);

    void OnInited()
    {
        ready = true;
        Log.Info(INITED_TEXT);
    }

    protected override void OnUpdate()
    {
        if (!ready) return;
        if (Input.GetKeyDown(Key.Digit0)) Mgr.uiMgr.Add<QuitPanel>(true);
        if (Input.GetKeyDown(Key.Digit1)) Mgr.uiMgr.Add<SettingPanel>(true);
    }
}

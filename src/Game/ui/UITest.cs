using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Tries out the interface: its number keys open panels. In a scene of its own it brings the
/// managers up itself, without the boot; in the game scene they are up already.
/// </summary>
public sealed class UITest : Component
{
    public const string INITED_TEXT = "Mgr inited!";
    public const string TEST_TIP = "Test333333333333333333";

    protected override void OnStart() => Mgr.inst.Init(static () => Log.Info(INITED_TEXT));

    protected override void OnUpdate()
    {
        // Panels need the interface root, which is there only once the managers are up. The
        // registry's own flag, not the callback above: in the game scene it was up before this
        // component, and asks to bring it up again return without calling back.
        if (!Mgr.inited) return;
        if (Input.GetKeyDown(Key.Digit0)) Mgr.uiMgr.Add<QuitPanel>(true);
        if (Input.GetKeyDown(Key.Digit1)) Mgr.uiMgr.Add<SettingPanel>(true);
        if (Input.GetKeyDown(Key.Digit2)) Mgr.uiMgr.Add<LoadingPanel>(true);
        if (Input.GetKeyDown(Key.Digit3)) TipPanel.Show(TEST_TIP);
        if (Input.GetKeyDown(Key.Digit4)) Mgr.uiMgr.Add<ADPanel>(true);
    }
}

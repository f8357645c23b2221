namespace SeafoodPlant;

/// <summary>
/// The main screen's frame round the line: bubbles, the left, right and bottom menus. A layout for
/// now; only the settings button of the right menu reacts, opening the settings.
/// </summary>
public sealed class MainPanel : UIObject
{
    public MainPanelCom? m_panel;

    public override EUIStacking stacking => EUIStacking.Hud;

    readonly Action onSetting = static () => Mgr.uiMgr.Add<SettingPanel>();

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<MainPanelCom>();
        Listen(m_panel?.SetBtn?.Clicked, onSetting);
    }
}

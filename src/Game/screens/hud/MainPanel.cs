namespace SeafoodPlant;

/// <summary>The main screen's frame round the line: bubbles, the left, right and bottom menus. A layout: nothing of it reacts yet.</summary>
public sealed class MainPanel : UIObject
{
    public MainPanelCom? m_panel;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<MainPanelCom>();
    }
}

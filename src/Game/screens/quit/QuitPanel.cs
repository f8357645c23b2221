using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Asks whether to leave the game; the back key (Esc) while it is the window on top means no.</summary>
public sealed class QuitPanel : UIObject
{
    public QuitPanelCom? m_panel;

    readonly Action onUpdate;

    public QuitPanel() => onUpdate = OnUpdate;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<QuitPanelCom>()!;
        Listen(m_panel.CancelBtn?.Clicked, OnClickCancel);
        Listen(m_panel.CloseBtn?.Clicked, OnClickClose);
        Listen(m_panel.ConfirmBtn?.Clicked, OnClickConfirm);
        SupportBehavior.AddUpdateAction(onUpdate);
    }

    void OnUpdate()
    {
        // A window opened over the question (the debug panel) takes the key instead.
        if (BackKeyCom.BackPressed && Mgr.uiMgr is UIManager ui && ui.IsTop(this)) OnClickCancel();
    }

    public void OnClickCancel() => Mgr.uiMgr.Close<QuitPanel>(true, false);

    public void OnClickClose() => Mgr.uiMgr.Close<QuitPanel>(true, false);

    /// <summary>Asks the host to end the program; the chapter saves the player's records on the quit notice, as for a closed window.</summary>
    public void OnClickConfirm() => Platform.Quit();

    public override void Close()
    {
        SupportBehavior.RemoveUpdateAction(onUpdate);
        base.Close();
    }
}

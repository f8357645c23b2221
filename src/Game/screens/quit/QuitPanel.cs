using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Asks whether to leave the game; the back key (Esc) while it is the window on top means no.</summary>
public sealed class QuitPanel : UIObject
{
    public QuitPanelCom? m_panel;

    readonly Action onCancel, onClose, onConfirm, onUpdate;

    public QuitPanel()
    {
        onCancel = OnClickCancel;
        onClose = OnClickClose;
        onConfirm = OnClickConfirm;
        onUpdate = OnUpdate;
    }

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<QuitPanelCom>()!;
        m_panel.CancelBtn?.Clicked.AddListener(onCancel);
        m_panel.CloseBtn?.Clicked.AddListener(onClose);
        m_panel.ConfirmBtn?.Clicked.AddListener(onConfirm);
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
        if (m_panel != null)
        {
            m_panel.CancelBtn?.Clicked.RemoveListener(onCancel);
            m_panel.CloseBtn?.Clicked.RemoveListener(onClose);
            m_panel.ConfirmBtn?.Clicked.RemoveListener(onConfirm);
        }
        SupportBehavior.RemoveUpdateAction(onUpdate);
        base.Close();
    }
}

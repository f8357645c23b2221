namespace SeafoodPlant;

/// <summary>An offer over a dimmed screen: its reward button plays the game's rewarded video, "no" and close dismiss it.</summary>
public sealed class ADPanel : UIObject
{
    public const string AD_EVENT = "ADEvt";

    public ADPanelCom? m_panel;
    readonly Action onClickClose, onClickReward;
    static readonly Action<bool> noReward = static _ => { };

    public ADPanel()
    {
        onClickClose = OnClickClose;
        onClickReward = OnClickReward;
    }

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<ADPanelCom>();
        m_panel?.CloseBtn?.Clicked.AddListener(onClickClose);
        m_panel?.NoBtn?.Clicked.AddListener(onClickClose);
        m_panel?.RewardBtn?.Clicked.AddListener(onClickReward);
        Mgr.uiMgr.AddMask(this);
    }

    public void OnClickClose() => Mgr.uiMgr.Close<ADPanel>(true, false);

    // The panel stays open: the video's answer comes later, and the reward grants nothing of its own.
    public void OnClickReward() => Mgr.adMgr.ShowRewardAD(AD_EVENT, noReward);

    public override void Close()
    {
        m_panel?.CloseBtn?.Clicked.RemoveListener(onClickClose);
        m_panel?.NoBtn?.Clicked.RemoveListener(onClickClose);
        m_panel?.RewardBtn?.Clicked.RemoveListener(onClickReward);
        Mgr.uiMgr.CloseMask(this);
        base.Close();
    }
}

namespace SeafoodPlant;

/// <summary>An offer over a dimmed screen: its reward button plays the game's rewarded video, "no" and close dismiss it.</summary>
public sealed class ADPanel : UIObject
{
    public const string AD_EVENT = "ADEvt";

    public ADPanelCom? m_panel;
    static readonly Action<bool> noReward = static _ => { };

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<ADPanelCom>();
        Listen(m_panel?.CloseBtn?.Clicked, OnClickClose);
        Listen(m_panel?.NoBtn?.Clicked, OnClickClose);
        Listen(m_panel?.RewardBtn?.Clicked, OnClickReward);
        Mgr.uiMgr.AddMask(this);
    }

    public void OnClickClose() => Mgr.uiMgr.Close<ADPanel>(true, false);

    // The panel stays open: the video's answer comes later, and the reward grants nothing of its own.
    public void OnClickReward() => Mgr.adMgr.ShowRewardAD(AD_EVENT, noReward);

    public override void Close()
    {
        Mgr.uiMgr.CloseMask(this);
        base.Close();
    }
}

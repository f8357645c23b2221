using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Music, sound, vibration and shadows, and a privacy sub-panel with the policy and the tracking
/// consent. Reads the saved settings when it opens and writes each change at once.
/// </summary>
public sealed class SettingPanel : UIObject
{
    public const string DEBUG_TEXT = "Debug!";

    public SettingPanelCom? m_panel;
    public SettingInfo settingInfo = null!;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<SettingPanelCom>()!;
        m_panel.privacyPanel?.SetActive(false);
        settingInfo = Mgr.saveMgr.Load<SettingInfo>();

        SetSwitch(m_panel.musicBtn, settingInfo.bgm);
        SetSwitch(m_panel.soundBtn, settingInfo.sound);
        SetSwitch(m_panel.vibrateBtn, settingInfo.vibrate);
        SetSwitch(m_panel.noShadowsBtn, settingInfo.noShadows);
        SetSwitch(m_panel.trackingUsageBtn, settingInfo.trackingUsage);

        foreach (var (button, listener) in Listeners(m_panel)) Listen(button?.Clicked, listener);
    }

    bool PrivacyShown => m_panel?.privacyPanel?.ActiveSelf == true;

    /// <summary>The privacy sub-panel while it shows: a window over the settings.</summary>
    public override Node? FocusRoot => PrivacyShown ? m_panel!.privacyPanel : m_go;

    /// <summary>The back key closes the privacy sub-panel alone while it shows.</summary>
    public override void OnBack()
    {
        if (PrivacyShown) OnClickPrivacyClose();
        else base.OnBack();
    }

    /// <summary>The switch on a button, or null.</summary>
    public static ConfigPanelToggle? Switch(Button? button) => button?.GetComponent<ConfigPanelToggle>();

    static void SetSwitch(Button? button, bool on) => Switch(button)?.SetEnable(on);

    (Button?, Action)[] Listeners(SettingPanelCom view) =>
    [
        (view.musicBtn, OnClickMusic), (view.soundBtn, OnClickSound), (view.vibrateBtn, OnClickVibrate),
        (view.noShadowsBtn, OnClickNoShadows), (view.restoreBtn, OnClickRestore), (view.closeBtn, OnClickClose),
        (view.privacyBtn, OnClickPrivacy), (view.privacyLinkBtn, OnClickPrivacyLink), (view.trackingUsageBtn, OnClickTracking),
        (view.privacyCloseBtn, OnClickPrivacyClose), (view.debugBtn, OnClickDebug),
    ];

    void OnClickMusic()
    {
        settingInfo.bgm = !settingInfo.bgm;
        Mgr.audioMgr.EnableMusic(settingInfo.bgm);
    }

    void OnClickSound()
    {
        settingInfo.sound = !settingInfo.sound;
        Mgr.audioMgr.EnableSound(settingInfo.sound);
    }

    void OnClickVibrate()
    {
        settingInfo.vibrate = !settingInfo.vibrate;
        Mgr.saveMgr.Save(settingInfo);
    }

    void OnClickNoShadows()
    {
        settingInfo.noShadows = !settingInfo.noShadows;
        Mgr.saveMgr.Save(settingInfo);
        LightShadowSetting.Apply(settingInfo.noShadows);
    }

    void OnClickTracking()
    {
        settingInfo.trackingUsage = !settingInfo.trackingUsage;
        Mgr.saveMgr.Save(settingInfo);
    }

    void OnClickPrivacy() => m_panel?.privacyPanel?.SetActive(true);

    void OnClickPrivacyClose() => m_panel?.privacyPanel?.SetActive(false);

    void OnClickPrivacyLink() => Platform.OpenURL(AppLinks.PrivacyPolicy);

    // Nothing is bought in this game, so there is nothing to restore.
    void OnClickRestore() { }

    void OnClickDebug() => Log.Info(DEBUG_TEXT);

    // Through the manager, so the panel leaves its list and the settings button can open it again.
    void OnClickClose() => Mgr.uiMgr.Close<SettingPanel>();
}

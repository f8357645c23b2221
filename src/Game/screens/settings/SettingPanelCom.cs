using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The settings panel's view: its switches, buttons and the privacy sub-panel, found by path when the node is made.</summary>
public sealed class SettingPanelCom : Component
{
    [Runtime] public Node? showPanelTrans;
    [Runtime] public Button? musicBtn;
    [Runtime] public Button? soundBtn;
    [Runtime] public Button? vibrateBtn;
    [Runtime] public Button? noShadowsBtn;
    [Runtime] public Button? restoreBtn;
    [Runtime] public Button? closeBtn;
    [Runtime] public Image? Mask;
    [Runtime] public Node? privacyPanel;
    [Runtime] public Button? privacyBtn;
    [Runtime] public Button? privacyLinkBtn;
    [Runtime] public Button? trackingUsageBtn;
    [Runtime] public Button? privacyCloseBtn;
    [Runtime] public Button? debugBtn;

    protected override void OnCreate()
    {
        showPanelTrans = Node.Find("Panel");
        musicBtn = Find<Button>("Panel/Middle/Grid/Item1/ClickBtn");
        soundBtn = Find<Button>("Panel/Middle/Grid/Item2/ClickBtn");
        vibrateBtn = Find<Button>("Panel/Middle/Grid/Item3/ClickBtn");
        noShadowsBtn = Find<Button>("Panel/Middle/Grid/Item4/ClickBtn");
        restoreBtn = Find<Button>("Panel/Middle/Grid/Item5/ClickBtn");
        closeBtn = Find<Button>("Panel/Middle/CloseBtn");
        Mask = Find<Image>("Panel/Bg");
        privacyPanel = Node.Find("Panel/Middle/PrivacyPanel");
        privacyBtn = Find<Button>("Panel/Middle/PrivacyBtn");
        privacyLinkBtn = Find<Button>("Panel/Middle/PrivacyPanel/Grid/Item1/PrivacyLinkBtn");
        trackingUsageBtn = Find<Button>("Panel/Middle/PrivacyPanel/Grid/Item2/ClickBtn");
        privacyCloseBtn = Find<Button>("Panel/Middle/PrivacyPanel/CloseBtn");
        debugBtn = Find<Button>("Panel/Middle/DebugBtn");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}

/*
 * Gathers the settings panel's nodes in OnCreate so that SettingPanel can work through fields
 * instead of paths. SettingPanel sets the switches from the saved settings, then attaches one
 * listener to each button and removes them on close.
 */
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
    /// <summary>
    /// SettingPanel hides this in Init and toggles it with privacyBtn and privacyCloseBtn.
    /// </summary>
    [Runtime] public Node? privacyPanel;
    [Runtime] public Button? privacyBtn;
    [Runtime] public Button? privacyLinkBtn;
    [Runtime] public Button? trackingUsageBtn;
    [Runtime] public Button? privacyCloseBtn;
    [Runtime] public Button? debugBtn;

    protected override void OnCreate()
    {
        showPanelTrans = Node.Find("Panel");
        // The item number alone decides which setting a button changes, so reordering the grid in
        // the layout must be matched here. SettingPanel also looks for a ConfigPanelToggle on the
        // button itself.
        musicBtn = Node.GetComponentAt<Button>("Panel/Middle/Grid/Item1/ClickBtn");
        soundBtn = Node.GetComponentAt<Button>("Panel/Middle/Grid/Item2/ClickBtn");
        vibrateBtn = Node.GetComponentAt<Button>("Panel/Middle/Grid/Item3/ClickBtn");
        noShadowsBtn = Node.GetComponentAt<Button>("Panel/Middle/Grid/Item4/ClickBtn");
        restoreBtn = Node.GetComponentAt<Button>("Panel/Middle/Grid/Item5/ClickBtn");
        closeBtn = Node.GetComponentAt<Button>("Panel/Middle/CloseBtn");
        Mask = Node.GetComponentAt<Image>("Panel/Bg");
        privacyPanel = Node.Find("Panel/Middle/PrivacyPanel");
        privacyBtn = Node.GetComponentAt<Button>("Panel/Middle/PrivacyBtn");
        // This grid has its own Item1 and Item2, distinct from those of the main grid.
        privacyLinkBtn = Node.GetComponentAt<Button>("Panel/Middle/PrivacyPanel/Grid/Item1/PrivacyLinkBtn");
        trackingUsageBtn = Node.GetComponentAt<Button>("Panel/Middle/PrivacyPanel/Grid/Item2/ClickBtn");
        privacyCloseBtn = Node.GetComponentAt<Button>("Panel/Middle/PrivacyPanel/CloseBtn");
        debugBtn = Node.GetComponentAt<Button>("Panel/Middle/DebugBtn");
    }
}

/*
 * Gives SettingPanel typed references to the nodes it listens to and switches. The Child
 * attributes tie fields to the constants in Paths, so a path and the template's node tree must
 * change together. It holds no settings and no click logic: SettingPanel fetches it in Init and
 * does both.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The settings panel's view: its switches, buttons and the privacy sub-panel, found by path when the node is made.</summary>
public sealed class SettingPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        /// <summary>
        /// Prefix of the other paths, so renaming this node means changing only this constant.
        /// </summary>
        public const string showPanelTrans = "Panel";
        public const string musicBtn = showPanelTrans + "/Middle/Grid/Item1/ClickBtn";
        public const string soundBtn = showPanelTrans + "/Middle/Grid/Item2/ClickBtn";
        public const string vibrateBtn = showPanelTrans + "/Middle/Grid/Item3/ClickBtn";
        public const string noShadowsBtn = showPanelTrans + "/Middle/Grid/Item4/ClickBtn";
        public const string restoreBtn = showPanelTrans + "/Middle/Grid/Item5/ClickBtn";
        public const string closeBtn = showPanelTrans + "/Middle/CloseBtn";
        public const string Mask = showPanelTrans + "/Bg";
        public const string privacyPanel = showPanelTrans + "/Middle/PrivacyPanel";
        public const string privacyBtn = showPanelTrans + "/Middle/PrivacyBtn";
        /// <summary>
        /// Builds on privacyPanel, giving "Panel/Middle/PrivacyPanel/Grid/Item1/PrivacyLinkBtn";
        /// this Item1 is not the music button's.
        /// </summary>
        public const string privacyLinkBtn = privacyPanel + "/Grid/Item1/PrivacyLinkBtn";
        public const string trackingUsageBtn = privacyPanel + "/Grid/Item2/ClickBtn";
        public const string privacyCloseBtn = privacyPanel + "/CloseBtn";
        public const string debugBtn = showPanelTrans + "/Middle/DebugBtn";
    }

    [Child(Paths.showPanelTrans)] public Node? showPanelTrans;
    /// <summary>
    /// SettingPanel looks for a ConfigPanelToggle on this button's own node to show the saved
    /// state.
    /// </summary>
    [Child(Paths.musicBtn)] public Button? musicBtn;
    [Child(Paths.soundBtn)] public Button? soundBtn;
    [Child(Paths.vibrateBtn)] public Button? vibrateBtn;
    [Child(Paths.noShadowsBtn)] public Button? noShadowsBtn;
    [Child(Paths.restoreBtn)] public Button? restoreBtn;
    [Child(Paths.closeBtn)] public Button? closeBtn;
    [Child(Paths.Mask)] public Image? Mask;
    /// <summary>
    /// Its active flag is the only record that the sub-panel is open; the back key and FocusRoot
    /// read it.
    /// </summary>
    [Child(Paths.privacyPanel)] public Node? privacyPanel;
    [Child(Paths.privacyBtn)] public Button? privacyBtn;
    [Child(Paths.privacyLinkBtn)] public Button? privacyLinkBtn;
    /// <summary>
    /// Set from the saved settings while its parent privacyPanel is still hidden.
    /// </summary>
    [Child(Paths.trackingUsageBtn)] public Button? trackingUsageBtn;
    [Child(Paths.privacyCloseBtn)] public Button? privacyCloseBtn;
    [Child(Paths.debugBtn)] public Button? debugBtn;
}

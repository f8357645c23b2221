/*
 * Registers a builder for the settings window and the privacy window that covers it. Build
 * attaches SettingPanelCom, lays out the shade, the framed window and its rows, and calls Privacy
 * last so that its nodes are drawn on top. Controls are created from the root at paths declared by
 * SettingPanelCom, so the nodes those paths lead through must already exist, or UiBuild.Make
 * throws.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.DialogBuild;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.SettingPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// The settings window over a shaded plant: a switch for music, sound, vibration and shadows, a
/// restore button, the privacy and debug buttons below, and the privacy window that opens over it.
/// </summary>
internal static class SettingPanelTemplate
{
    public const string Path = "UI/settingpanel";
    /// <summary>
    /// ROW comes to 624 - 72 = 552, and the privacy rows use it too.
    /// </summary>
    const float WIDTH = 624, HEIGHT = 820, ROW = WIDTH - 72;

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("SettingPanel");
        root.AddComponent<SettingPanelCom>();
        var panel = Stretch(root, P.showPanelTrans);
        Shade(root, P.Mask);

        var middle = Window(panel.Node, "Middle", new Vector2(WIDTH, HEIGHT)).Node;
        Ribbon(middle, "Header");
        RibbonTitle(middle, "Title", "Common_Settings");
        var grid = Column(middle, "Grid", top: 100, bottom: 160);
        // Row goes before its control here and below, because the control's path is looked up from
        // the root at the moment it is made.
        Row(grid, "Item1", "icon_music", "Common_Music", ROW);
        Switch(root, P.musicBtn);
        Row(grid, "Item2", "icon_sound", "Common_Sound", ROW);
        Switch(root, P.soundBtn);
        Row(grid, "Item3", "icon_vibrate", "Setting_Vibrate", ROW);
        Switch(root, P.vibrateBtn);
        Row(grid, "Item4", "icon_shadow", "Setting_NoShadows", ROW);
        Switch(root, P.noShadowsBtn);
        Row(grid, "Item5", "icon_restore", "Setting_Restore", ROW);
        TextButton(root, P.restoreBtn, "btn_blue", "Setting_RestoreBtn", Right, new Vector2(-14, 3), new Vector2(150, 80), 28);

        // The buttons reach 40 + 100 = 140 above the bottom edge, under the grid's margin of 160.
        // Their centres are 275 apart and their half widths 130 and 100, so 45 stays free between
        // them.
        TextButton(root, P.privacyBtn, "btn_green", "Setting_Privacy", Bottom, new Vector2(-125, 40), new Vector2(260, 100));
        TextButton(root, P.debugBtn, "grey_btn_bg", "Setting_Debug", Bottom, new Vector2(150, 40), new Vector2(200, 100), 32);
        CloseButton(root, P.closeBtn);
        Privacy(root);
        return root;
    }

    // Drawn over the settings window and covering it, with a close button of its own on the same corner.
    static void Privacy(Node root)
    {
        var privacy = Stretch(root, P.privacyPanel);
        // Catches pointers so that taps on the privacy window do not reach the settings controls
        // beneath it.
        privacy.Image("panel_frame", catchesPointers: true);
        Ribbon(privacy.Node, "Header");
        RibbonTitle(privacy.Node, "Title", "Setting_Privacy");
        var grid = Column(privacy.Node, "Grid", top: 110, bottom: 320);
        Row(grid, "Item1", "icon_privacy", "Setting_PrivacyPolicy", ROW);
        TextButton(root, P.privacyLinkBtn, "btn_blue", "Setting_Open", Right, new Vector2(-14, 3), new Vector2(150, 80), 28);
        Row(grid, "Item2", "icon_stats", "Setting_Tracking", ROW);
        Switch(root, P.trackingUsageBtn);
        Stretch(privacy.Node, "Info", left: 60, right: 60, top: 360, bottom: 300).InkLabel(32, Alignment.Center, "Setting_TrackingInfo");
        // The icon's top is at 60 + 200 = 260, 40 below the text, whose bottom margin is 300.
        At(privacy.Node, "Icon", Bottom, new Vector2(0, 60), new Vector2(200, 200)).Image("icon_privacy");
        CloseButton(root, P.privacyCloseBtn);
    }
}

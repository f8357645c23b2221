/*
 * Registers a builder for the quit dialog under a resource path. Build makes the root, attaches
 * QuitPanelCom, then adds the shade, box, texts and buttons. Parents must come before their
 * children, since UiBuild.Make throws when a joined path leads through a node not yet built.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.DialogBuild;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.QuitPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>The question whether to leave, in a window over the shaded plant: stay (green) or leave (red).</summary>
internal static class QuitPanelTemplate
{
    public const string Path = "UI/quitpanel";
    const float RIBBON = 380;

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("QuitPanel");
        root.AddComponent<QuitPanelCom>();
        Shade(root, "Shade");

        var box = At(root, "Root", Centre, Vector2.Zero, new Vector2(600, 480)).Node;
        Stretch(root, P.BGImg).Image("panel_frame", catchesPointers: true);
        Ribbon(box, "Header", RIBBON);
        RibbonTitle(root, P.TitleTxt, "Quit_Title", RIBBON);
        Stretch(root, P.InfoTxt, left: 56, right: 56, top: 100, bottom: 170).InkLabel(38, Alignment.Center, "Quit_Confirm");
        // The two button centres are 270 apart and each button is 240 wide, which leaves a gap of
        // 30.
        TextButton(root, P.CancelBtn, "btn_green", "Common_Cancel", Bottom, new Vector2(-135, 44), new Vector2(240, 104));
        TextButton(root, P.ConfirmBtn, "btn_red", "Quit_Leave", Bottom, new Vector2(135, 44), new Vector2(240, 104));
        CloseButton(root, P.CloseBtn);
        return root;
    }
}

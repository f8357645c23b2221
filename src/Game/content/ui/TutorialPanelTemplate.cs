using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.TutorialPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// The tutorial overlay: a dark layer over everything that catches every tap (its material cuts
/// the see-through hole), the plant guide's talk box low in the middle (hidden until it has a
/// text), and the pointing hand, its fingertip on the point it is put at.
/// </summary>
internal static class TutorialPanelTemplate
{
    public const string Path = "UI/tutorialpanel";
    public static readonly Color Dim = new(0.02f, 0.04f, 0.1f, 0.72f);
    static readonly Color Ink = new(0.16f, 0.2f, 0.34f), Hint = new(0.2f, 0.42f, 0.78f);
    static readonly Vector2 Centre = new(0.5f, 0.5f), TopLeft = new(0, 1);
    // Where the fingertip is in the hand picture.
    static readonly Vector2 Fingertip = new(0.36f, 0.96f);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("TutorialPanel");
        root.AddComponent<TutorialPanelCom>();

        var bg = Stretch(root, P.BGImg).Image("white", Dim, catchesPointers: true);
        bg.KeepsAspect = false;
        var material = new Material(TutorialPanel.MASK_MATERIAL);
        material.SetInt(TutorialPanel.SILDER, TutorialPanel.HOLE_CLOSED);
        material.SetVector(TutorialPanel.CENTER, Vector4.Zero);
        bg.Material = material;
        // The whole screen is the button: it shows no pressed look.
        bg.Button().Colors = new StateColors(Color.White, Color.White, Color.White, Color.White);
        bg.Node.AddComponent<EventPermeate>();

        TalkBox(root);

        var hand = At(root, P.HandGo, Centre, Vector2.Zero, new Vector2(120, 120), Fingertip);
        hand.Image("icon_hand");
        hand.Node.SetActive(false);
        return root;
    }

    static void TalkBox(Node root)
    {
        var box = At(root, P.TalkContainer, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(660, 250), Centre);
        box.Image("panel_frame");
        // Shown once there is something to say.
        box.Node.SetActive(false);

        var header = At(box.Node, "Header", new Vector2(0.5f, 1), new Vector2(40, 22), new Vector2(340, 76), Centre);
        header.Image("panel_header");
        Stretch(header.Node, "Title", left: 40, right: 40, top: 6, bottom: 22).Label(30, Alignment.Center, "Tutorial_Guide");

        var guide = At(box.Node, "Guide", TopLeft, new Vector2(70, -10), new Vector2(136, 136), Centre);
        guide.Image("btn_round");
        At(guide.Node, "Face", Centre, new Vector2(0, 4), new Vector2(112, 112)).Image("icon_manager");

        var info = Stretch(root, P.InfoTxt, left: 44, right: 40, top: 80, bottom: 52).Label(30, Alignment.TopLeft, color: Ink);
        info.ShrinkToFit = false;
        info.ShadowColor = Color.Clear;
        info.LineSpacing = 1.15f;
        info.Node.AddComponent<OutPutText>();

        var hint = Stretch(box.Node, "TapHint", left: 40, right: 36, bottom: 16);
        hint.HighAnchor = new Vector2(1, 0);
        hint.HighCornerOffset = new Vector2(-36, 52);
        var hintText = hint.Label(24, Alignment.Right, "Tutorial_Tap", color: Hint);
        hintText.ShadowColor = Color.Clear;
    }
}

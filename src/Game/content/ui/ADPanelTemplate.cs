using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.ADPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>The offer: a framed card with a ribbon title, a gift on a plate, a line of text, the video button and a "no" button.</summary>
internal static class ADPanelTemplate
{
    public const string Path = "UI/adpanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Color Ink = new(0.36f, 0.22f, 0.1f);
    const float RIBBON = 470;

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("ADPanel");
        root.AddComponent<ADPanelCom>();

        var card = At(root, P.RootImg, Centre, new Vector2(0, 20), new Vector2(600, 700));
        card.Image("panel_frame", catchesPointers: true);
        var node = card.Node;
        // The ribbon and its title as every dialog has them, the title on the ribbon's raised face.
        DialogBuild.Ribbon(node, "Header", RIBBON);
        DialogBuild.RibbonTitle(root, P.TitleTxt, "Offer_Title", RIBBON);

        var icons = At(node, "Icons", Centre, new Vector2(0, 120), new Vector2(260, 260)).Node;
        At(icons, "Plate", Centre, Vector2.Zero, new Vector2(230, 230)).Image("btn_round", new Color(1f, 0.93f, 0.75f));
        At(root, P.IconImg, Centre, new Vector2(0, 6), new Vector2(220, 220)).Image("icon_gift");

        var desc = At(node, "DescTxt", Centre, new Vector2(0, -45), new Vector2(440, 84)).Label(30, Alignment.Center, "Offer_Desc", color: Ink);
        desc.ShadowColor = Color.Clear;

        VideoButtonTemplate.Build(root, P.RewardBtn, new Vector2(0, -150), new Vector2(380, 116), "Offer_Watch", "Offer_NotReady");

        var no = At(root, P.NoBtn, Centre, new Vector2(0, -268), new Vector2(260, 84));
        no.Image("btn_blue").Button();
        Stretch(root, P.NoBtnTxt, left: 12, right: 12, top: 6, bottom: 16).Label(30, Alignment.Center, "Offer_No");

        var close = At(node, "CloseRoot", TopRight, new Vector2(-8, -8), new Vector2(96, 96), Centre);
        Stretch(root, P.CloseBtn).Image("btn_close").Button();
        return root;
    }
}

/*
 * Registers a builder for the waiting screen: a dimming layer that catches pointers, then a card
 * with title, spinner and text. Build attaches WaitingPanelCom and makes each container before the
 * parts placed inside it by path.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.WaitingPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>A waiting screen: the view dimmed, a framed card with a ribbon title, the spinner and a line of text.</summary>
internal static class WaitingPanelTemplate
{
    public const string Path = "UI/waitingpanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("WaitingPanel");
        root.AddComponent<WaitingPanelCom>();
        // Image keeps the proportions of a sprite without a border, so this is turned off to let
        // the layer fill a screen of any shape.
        Stretch(root, P.BGImg).Image("white", new Color(0, 0, 0, 0.55f), catchesPointers: true).KeepsAspect = false;

        var card = At(root, "Root", Centre, Vector2.Zero, new Vector2(540, 420));
        card.Image("panel_frame");
        // Raised 40 above the card's edge, the bar covers its upper 60; Middle starts at 70.
        var top = At(card.Node, "TopBar", Top, new Vector2(0, 40), new Vector2(420, 100)).Node;
        Stretch(root, P.TopImg).Image("panel_header");
        Stretch(root, P.TitleTxt, left: 40, right: 40, top: 12, bottom: 34).Label(40, Alignment.Center, "Waiting_Title");

        var wait = Stretch(Stretch(card.Node, "Middle", top: 70, bottom: 30).Node, "WaitGo").Node;
        At(root, P.LoadingImg, Centre, new Vector2(0, 50), new Vector2(170, 170)).Image("icon_wait");
        var info = At(wait, "Info", Centre, new Vector2(0, -90), new Vector2(460, 60)).Node;
        var text = Stretch(root, P.InfoTxt).Label(30, Alignment.Center, "Waiting_Info", color: ADPanelTemplate.Ink);
        // Label gives its text a soft shadow, so it has to be cleared afterwards.
        text.ShadowColor = Color.Clear;
        return root;
    }
}

using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.LoadingPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>The loading screen: the sea behind the plant's emblem and name, the bar with its text, a tip and a notice at the foot.</summary>
internal static class LoadingPanelTemplate
{
    public const string Path = "UI/loadingpanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("LoadingPanel");
        root.AddComponent<LoadingPanelCom>();

        // It covers the plant, and takes the taps meant for it while loading.
        var bg = At(root, P.BGImg, Centre, Vector2.Zero, UiRootTemplate.ReferenceSize).Image("bg_sea", catchesPointers: true);
        bg.KeepsAspect = false;

        var content = Stretch(root, "Root").Node;
        At(root, P.iconImg, Centre, new Vector2(0, 250), new Vector2(380, 380)).Image("logo_plant");
        At(content, "Title", Centre, new Vector2(0, 10), new Vector2(660, 110)).Label(72, Alignment.Center, "Loading_Title");

        var bar = At(root, P.LoadingSliderSld, Centre, new Vector2(0, -330), new Vector2(560, 44));
        Stretch(bar.Node, "Background").Image("bar_bg");
        var fill = Stretch(Stretch(bar.Node, "Fill Area", left: 6, right: 6, top: 6, bottom: 6).Node, "Fill");
        fill.Image("bar_fill");
        var slider = bar.Node.AddComponent<Slider>();
        slider.Fill = fill;
        // Shows progress; a player cannot drag it.
        slider.Interactable = false;

        At(root, P.LoadingTxt, Centre, new Vector2(0, -276), new Vector2(560, 56)).Label(34, Alignment.Left);
        At(root, P.TipTxt, Centre, new Vector2(0, -420), new Vector2(600, 100))
            .Label(26, Alignment.Top, "Loading_Tip", color: new Color(0.88f, 0.96f, 1f));
        var notice = At(root, P.CnTxt, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(680, 64));
        notice.Label(20, Alignment.Center, "Loading_Notice", color: new Color(1, 1, 1, 0.75f));
        return root;
    }
}

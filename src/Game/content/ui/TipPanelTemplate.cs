using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.TipPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// The tip panel: only the hidden model of a tip, a dark pill with a line of white text, which each
/// shown tip copies. Nothing of it catches pointers, so the plant stays in play under the tips.
/// </summary>
internal static class TipPanelTemplate
{
    public const string Path = "UI/tippanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("TipPanel");
        root.AddComponent<TipPanelCom>();
        var model = At(root, P.InfoRoot, Centre, Vector2.Zero, new Vector2(620, 92));
        var bg = Stretch(root, P.BGImg);
        bg.Image("tip_bg", Color.Black);
        Stretch(root, P.InfoTxt, left: 34, right: 34, top: 8, bottom: 8).Label(30, Alignment.Center);
        model.Node.SetActive(false);
        return root;
    }
}

using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;

namespace SeafoodPlant.Content;

/// <summary>
/// The boot screen: the sea over the whole window with the plant's emblem, its name and a loading
/// line in the middle. A canvas of its own, drawn over every panel, since the interface root does
/// not exist yet when it first shows.
/// </summary>
internal static class BootScreenTemplate
{
    public const string NAME = "BootScreen";
    public const int SORTING_ORDER = 1000;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Node Build()
    {
        var root = new Node(NAME) { Layer = Layers.UI };
        root.AddComponent<UiRect>().ExtraSize = UiRootTemplate.ReferenceSize;
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.Order = SORTING_ORDER;
        var scaler = root.AddComponent<CanvasFit>();
        scaler.Mode = FitMode.MatchScreen;
        scaler.ReferenceSize = UiRootTemplate.ReferenceSize;
        // Between width and height, so the middle block fits a tall phone shape and a wide monitor alike.
        scaler.HeightWeight = 0.5f;

        Stretch(root, "BG").Image("bg_sea").KeepsAspect = false;
        var content = At(root, "Root", Centre, Vector2.Zero, new Vector2(600, 560)).Node;
        At(content, "Emblem", Centre, new Vector2(0, 110), new Vector2(320, 320)).Image("logo_plant");
        var com = root.AddComponent<BootScreenCom>();
        com.TitleTxt = At(content, "Title", Centre, new Vector2(0, -110), new Vector2(600, 110)).Label(72, Alignment.Center);
        com.LoadingTxt = At(content, "LoadingTxt", Centre, new Vector2(0, -210), new Vector2(400, 56))
            .Label(34, Alignment.Center, color: new Color(0.88f, 0.96f, 1f));
        return root;
    }
}

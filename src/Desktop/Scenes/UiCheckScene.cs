using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Known interface pieces in known places for checking the interface renderer by its pixels, on
/// a canvas made like the game's: drawn by its own orthographic camera on a plane in front of it,
/// scaled from a 720 × 1280 reference screen by its width. Places are rectangles in reference
/// units from the canvas's lower-left corner. A red box stands in the 3D view behind the panel.
/// <list type="bullet">
/// <item>a panel sliced from a 48-pixel picture with 16-pixel borders at 200 pixels per unit (borders of 8 units), its corners, edges and middle in three colours;</item>
/// <item>a bar filled halfway from the left over a dark track;</item>
/// <item>a plain image whose colour is tinted, partly under a cover on a nested canvas of a higher sorting order that comes first among its siblings;</item>
/// <item>a square filled a quarter turn clockwise from the top, and a square turned 45 degrees;</item>
/// <item>a centred label.</item>
/// </list>
/// </summary>
public static class UiCheckScene
{
    public const string NAME = "UiCheck";

    public static readonly Rect Panel = new(60, 440, 600, 400);
    public const float PanelBorder = 8f;
    public static readonly Rect Bar = new(60, 320, 600, 60);
    public static readonly Rect Swatch = new(60, 160, 200, 100);
    public static readonly Rect Cover = new(200, 180, 100, 60);
    public static readonly Rect Dial = new(460, 100, 200, 200);
    public static readonly Rect Diamond = new(310, 1130, 100, 100);
    public static readonly Rect Label = new(60, 1000, 600, 80);
    public const int LabelSize = 40;
    public const string LabelText = "SEAFOOD";

    public static readonly Color Background = new(0.1f, 0.1f, 0.15f);
    public static readonly Color PanelCorner = new(0.95f, 0.55f, 0.1f);
    public static readonly Color PanelEdge = new(0.1f, 0.2f, 0.45f);
    public static readonly Color PanelMiddle = new(0.8f, 0.85f, 0.9f);
    public static readonly Color BarFill = new(0.2f, 0.8f, 0.3f);
    public static readonly Color BarTrack = new(0.25f, 0.25f, 0.25f);
    public static readonly Color SwatchColor = new(1f, 0.5f, 1f);
    public static readonly Color SwatchTint = new(0.8f, 1f, 0.2f);
    public static readonly Color CoverColor = new(0.9f, 0.1f, 0.7f);
    public static readonly Color DialColor = new(0.2f, 0.4f, 1f);
    public static readonly Color DiamondColor = new(1f, 0.9f, 0.2f);
    public static readonly Color LabelColor = new(1f, 1f, 1f);

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        CheckStage.MainCamera(Background);
        CheckStage.Sun();
        var box = new Node("Box") { LocalEulerAngles = new Vector3(-20f, 30f, 0f) }.AddComponent<MeshRenderer>();
        box.Shape = MeshShape.Box;
        box.Size = new Vector3(3f);
        box.Color = new Color(0.9f, 0.1f, 0.1f);

        var root = new Node("UI") { Layer = Layers.UI };
        root.AddComponent<UiRect>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.CameraPlane;
        canvas.CameraDistance = 100f;
        var scaler = root.AddComponent<CanvasFit>();
        scaler.Mode = FitMode.MatchScreen;
        scaler.ReferenceSize = new Vector2(720, 1280);
        scaler.HeightWeight = 0f;
        var uiCamera = new Node("UICamera", root) { LocalPosition = new Vector3(0f, 0f, -1000f), Layer = Layers.UI }.AddComponent<Camera>();
        uiCamera.OrthographicSize = 5f;
        uiCamera.Depth = 100f;
        uiCamera.ClearFlags = CameraClear.DepthOnly;
        uiCamera.CullingMask = Layers.Mask("UI");
        canvas.Camera = uiCamera;

        var panel = Place(root, "Panel", Panel);
        panel.Sprite = new Sprite("Panel", PanelPicture(), new Vector4(16), pixelsPerUnit: 200f);
        panel.Type = ImageMode.Sliced;

        var white = Solid("White", Color.White);
        Place(root, "BarTrack", Bar).Color = BarTrack;
        var fill = Place(root, "BarFill", Bar);
        fill.Sprite = new Sprite("BarFill", Solid("Green", BarFill));
        fill.Type = ImageMode.Filled;
        fill.FillShape = FillShape.Horizontal;
        fill.FillShare = 0.5f;

        // First among its siblings, yet drawn over them by its canvas's sorting order.
        var popup = new Node("Popup", root) { Layer = Layers.UI };
        popup.AddComponent<UiRect>().StretchToParent();
        var nested = popup.AddComponent<Canvas>();
        nested.OwnOrder = true;
        nested.Order = 5;
        popup.SetAsFirstSibling();
        Place(popup, "Cover", Cover).Color = CoverColor;

        var swatch = Place(root, "Swatch", Swatch);
        swatch.Color = SwatchColor;
        swatch.Tint = SwatchTint;

        var dial = Place(root, "Dial", Dial);
        dial.Sprite = new Sprite("White", white);
        dial.Color = DialColor;
        dial.Type = ImageMode.Filled;
        dial.FillShape = FillShape.FullTurn;
        dial.FillStart = 2;
        dial.FillsClockwise = true;
        dial.FillShare = 0.25f;

        var diamond = Place(root, "Diamond", Diamond);
        diamond.Color = DiamondColor;
        diamond.Node.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        var labelNode = new Node("Label", root) { Layer = Layers.UI };
        PlaceRect(labelNode, Label);
        var label = labelNode.AddComponent<Text>();
        label.Content = LabelText;
        label.FontSize = LabelSize;
        label.Alignment = Alignment.Center;
        label.Color = LabelColor;
    }

    /// <summary>An image whose rectangle is given from the canvas's lower-left corner.</summary>
    static Image Place(Node parent, string name, Rect at)
    {
        var node = new Node(name, parent) { Layer = Layers.UI };
        PlaceRect(node, at);
        return node.AddComponent<Image>();
    }

    static void PlaceRect(Node node, Rect at)
    {
        var rect = node.AddComponent<UiRect>();
        rect.LowAnchor = rect.HighAnchor = Vector2.Zero;
        rect.ExtraSize = at.Size;
        rect.AnchorOffset = at.Center;
    }

    static Texture PanelPicture()
    {
        const int size = 48, border = 16;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edgeX = x < border || x >= size - border, edgeY = y < border || y >= size - border;
                var c = edgeX && edgeY ? PanelCorner : edgeX || edgeY ? PanelEdge : PanelMiddle;
                Write(rgba, (y * size + x) * 4, c);
            }
        return Texture.FromPng("Panel", PngWriter.Rgba8(rgba, size, size))!;
    }

    static Texture Solid(string name, Color c)
    {
        const int size = 8;
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < rgba.Length; i += 4) Write(rgba, i, c);
        return Texture.FromPng(name, PngWriter.Rgba8(rgba, size, size))!;
    }

    static void Write(byte[] rgba, int at, Color c)
    {
        rgba[at] = (byte)MathF.Round(c.R * 255);
        rgba[at + 1] = (byte)MathF.Round(c.G * 255);
        rgba[at + 2] = (byte)MathF.Round(c.B * 255);
        rgba[at + 3] = (byte)MathF.Round(c.A * 255);
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Desktop.Ui;

/// <summary>Canvases and graphics placed in reference units from the canvas's lower-left corner.</summary>
static class UiFixtures
{
    /// <summary>A root canvas as the game makes it: drawn by its own orthographic camera, scaled from 720 × 1280 by the width.</summary>
    public static Node GameCanvas(string name = "UI", int sortingOrder = 0)
    {
        var root = new Node(name);
        root.AddComponent<UiRect>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.CameraPlane;
        canvas.Order = sortingOrder;
        var scaler = root.AddComponent<CanvasFit>();
        scaler.Mode = FitMode.MatchScreen;
        scaler.ReferenceSize = new Vector2(720, 1280);
        var camera = new Node("UICamera", root) { LocalPosition = new Vector3(0, 0, -1000) }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.ClearFlags = CameraClear.DepthOnly;
        canvas.Camera = camera;
        return root;
    }

    public static T Add<T>(Node parent, string name, Rect at) where T : Graphic, new()
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.LowAnchor = rect.HighAnchor = Vector2.Zero;
        rect.ExtraSize = at.Size;
        rect.AnchorOffset = at.Center;
        return node.AddComponent<T>();
    }

    /// <summary>A canvas of its own, drawn by its sorting order over the full rectangle of its parent.</summary>
    public static Node NestedCanvas(Node parent, string name, int sortingOrder)
    {
        var node = new Node(name, parent);
        node.AddComponent<UiRect>().StretchToParent();
        var canvas = node.AddComponent<Canvas>();
        canvas.OwnOrder = true;
        canvas.Order = sortingOrder;
        return node;
    }
}

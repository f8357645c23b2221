using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The interface root the UI manager builds at boot: a canvas scaled so that the whole 720 x 1280
/// reference screen fits any window, portrait or landscape, drawn by its own camera, with "UIRoot"
/// over the whole canvas for the panels and the event system that turns pointers into clicks and
/// moves the keys' focus.
/// </summary>
public static class UiRootTemplate
{
    public const string CAMERA = "UICamera";
    public const string EVENT_SYSTEM = "PointerRouter";
    public static readonly Vector2 ReferenceSize = new(720, 1280);

    public static void Register() => ResourceRegistry.AddTemplate(UIManager.ROOT_TEMPLATE, Build);

    static Node Build()
    {
        var root = Node.CreateTemplate(UIManager.ROOT_TEMPLATE);
        root.Layer = Layers.UI;
        // The canvas's pivot stays at its centre, in front of the camera it carries: the layout
        // pass scales such a canvas but does not move it.
        root.AddComponent<UiRect>().ExtraSize = ReferenceSize;

        var camera = new Node(CAMERA, root) { Layer = Layers.UI, LocalPosition = new Vector3(0, 0, -1000) }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Depth = 100;
        camera.ClearFlags = CameraClear.DepthOnly;
        camera.BackgroundColor = Color.Black;
        camera.CullingMask = Layers.Mask("UI", "Game");

        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.CameraPlane;
        canvas.CameraDistance = 100;
        canvas.Order = 0;
        canvas.Camera = camera;

        var scaler = root.AddComponent<CanvasFit>();
        // Matching the width alone would blow a landscape window's interface up past its height;
        // fitting keeps every group on screen, and the groups keep to their edges of the wider canvas.
        scaler.Mode = FitMode.FitReference;
        scaler.ReferenceSize = ReferenceSize;
        scaler.PixelScale = 1;

        var raycaster = root.AddComponent<UiHitTester>();
        raycaster.SkipsBackFacing = true;
        raycaster.Blockers = Blockers.None;

        var uiRoot = new Node(UIManager.UI_ROOT, root) { Layer = Layers.UI };
        uiRoot.AddComponent<UiRect>().StretchToParent();

        var events = new Node(EVENT_SYSTEM, root) { Layer = Layers.UI };
        events.AddComponent<PointerRouter>();
        events.AddComponent<FocusNavigator>();
        return root;
    }
}

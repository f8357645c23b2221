using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The game camera: orthographic, pitched down so that the machines show their sides, and facing
/// the plant from the harbour, so the serpentine's lanes run across the screen with the wharfs and
/// the boats in front of it. Its sizes are made for the portrait reference window and fitted to
/// the window's shape.
/// </summary>
public static class GameCamera
{
    public const float PITCH = 55f;
    public const float YAW = 30f;
    /// <summary>Orthographic sizes: the whole plant, boats included, fits the width at the widest; one machine and its worker fill it at the closest.</summary>
    public const float WIDEST = 60f, CLOSEST = 8f;
    /// <summary>The opening view: the serpentine across the screen, the wharfs and boats below it.</summary>
    public const float OPENING = 48f;
    /// <summary>
    /// The sizes a landscape window keeps, where the portrait's keep the width: the plant between
    /// the top bar and the menus at the widest, across the height what a portrait window shows
    /// across its width at the closest.
    /// </summary>
    public const float WIDE_WIDEST = 54f, WIDE_CLOSEST = CLOSEST * 9f / 16f;
    const float FAR_CLIP = 300f;

    /// <summary>The ground point at the middle of the opening view.</summary>
    static readonly Vector3 OpeningCentre = new(27f, 0, -4f);

    /// <summary>Where the middle of the view may go: every machine and every boat's loop can be brought to the centre.</summary>
    static readonly Vector3 GroundLow = new(-10f, 0, -30f), GroundHigh = new(60f, 0, 22f);

    public static Camera Build(Node root, Color background)
    {
        var node = new Node("Main Camera", root) { LocalEulerAngles = new Vector3(PITCH, YAW, 0) };
        var camera = node.AddComponent<Camera>();
        camera.FarClip = FAR_CLIP;
        camera.IsMain = true;
        camera.BackgroundColor = background;

        var zoom = node.AddComponent<CameraZoomController>();
        zoom.Camera = camera;
        zoom._zoom = new Vector2(WIDEST, CLOSEST);
        zoom.referenceAspect = UiRootTemplate.ReferenceSize.X / UiRootTemplate.ReferenceSize.Y;
        zoom.wideZoom = new Vector2(WIDE_WIDEST, WIDE_CLOSEST);
        // The opening view in this window's shape: the zoom takes its factor from the size.
        camera.OrthographicSize = zoom.SizeAt((OPENING - WIDEST) / (CLOSEST - WIDEST));
        // The pan keeps the camera at its distance on its line of sight, so it stands that far back
        // from the ground point it looks at, and its bounds are the ground's bounds moved back too.
        var back = -node.Forward * zoom.DistanceToGround;
        node.LocalPosition = OpeningCentre + back;

        var pan = node.AddComponent<CameraMovementController>();
        pan.cameraZoom = zoom;
        // The interface outlives scenes, so the scene is handed its camera when it is built.
        pan.UICamera = Mgr.uiMgr?.GetUICam();
        pan.cameraBound1 = new Node("CameraBound1", root) { LocalPosition = GroundLow + back };
        pan.cameraBound2 = new Node("CameraBound2", root) { LocalPosition = GroundHigh + back };
        zoom.cameraMovement = pan;
        var keys = node.AddComponent<CameraKeyController>();
        keys.cameraMovement = pan;
        keys.cameraZoom = zoom;
        return camera;
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The desktop's keys for the view: arrows or WASD pan it, + and - zoom it. A pan moves the
/// ground under the screen as a drag of the same pixels would, so the view keeps its distance and
/// its bounds; a drag in progress keeps the view.
/// </summary>
public sealed class CameraKeyController : Component
{
    public CameraMovementController? cameraMovement;
    public CameraZoomController? cameraZoom;
    /// <summary>Screen heights a held key pans per second.</summary>
    public float PAN_SCREENS_PER_SECOND = 0.6f;
    /// <summary>Zoom factor a held key changes per second: the whole range in a little over a second.</summary>
    public float ZOOM_PER_SECOND = 0.8f;

    protected override void OnUpdate()
    {
        float dt = FrameTime.UnscaledDelta;
        if (cameraZoom != null && cameraZoom.ListeningEvents)
        {
            float zoom = Axis(Key.Plus, Key.None, Key.Minus, Key.None);
            if (zoom != 0) cameraZoom.SetZoom(cameraZoom.CurrentZoomFactor + zoom * ZOOM_PER_SECOND * dt);
        }
        var pan = cameraMovement;
        if (pan == null || !pan.ListeningEvents || pan.currentCamera == null || pan.status == enumStatus.SWIPE) return;
        var direction = new Vector2(Axis(Key.Right, Key.D, Key.Left, Key.A), Axis(Key.Up, Key.W, Key.Down, Key.S));
        if (direction == Vector2.Zero) return;
        float pixels = PAN_SCREENS_PER_SECOND * Platform.ScreenHeight * dt;
        var centre = new Vector2(Platform.ScreenWidth / 2, Platform.ScreenHeight / 2);
        var move = pan.GroundPoint(centre + Vector2.Normalize(direction) * pixels) - pan.GroundPoint(centre);
        pan.status = enumStatus.NONE;
        pan.SetCameraPosition(pan.Node.WorldPosition + move);
        pan.RepositionCamera();
    }

    static float Axis(Key plus, Key plusToo, Key minus, Key minusToo)
    {
        float v = 0;
        if (Input.GetKey(plus) || Input.GetKey(plusToo)) v += 1;
        if (Input.GetKey(minus) || Input.GetKey(minusToo)) v -= 1;
        return v;
    }
}

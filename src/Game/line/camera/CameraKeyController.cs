using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The desktop's keys and a gamepad for the view: WASD, the arrows (while the focus does not take
/// them) and the left stick pan it; + and - and the triggers (right in, left out) zoom it. A pan
/// moves the ground under the screen as a drag of the same pixels would, so the view keeps its
/// distance and its bounds; a drag in progress keeps the view.
/// </summary>
public sealed class CameraKeyController : Component
{
    public CameraMovementController? cameraMovement;
    public CameraZoomController? cameraZoom;
    /// <summary>Screen heights a held key pans per second.</summary>
    public float PAN_SCREENS_PER_SECOND = 0.6f;
    /// <summary>Zoom factor a held key changes per second: the whole range in a little over a second.</summary>
    public float ZOOM_PER_SECOND = 0.8f;
    /// <summary>How far a stick or trigger moves before it counts: a pad at rest is rarely at 0.</summary>
    public float PAD_DEAD_ZONE = 0.2f;

    protected override void OnUpdate()
    {
        float dt = FrameTime.UnscaledDelta;
        if (cameraZoom != null && cameraZoom.ListeningEvents)
        {
            float zoom = Axis(Key.Plus, Key.None, Key.Minus, Key.None, arrows: true)
                + Pad(Input.GetGamepadAxis(GamepadAxis.RightTrigger)) - Pad(Input.GetGamepadAxis(GamepadAxis.LeftTrigger));
            if (zoom != 0) cameraZoom.SetZoom(cameraZoom.CurrentZoomFactor + zoom * ZOOM_PER_SECOND * dt);
        }
        var pan = cameraMovement;
        if (pan == null || !pan.ListeningEvents || pan.currentCamera == null || pan.status == enumStatus.SWIPE) return;
        bool arrows = FocusNavigator.Current?.TakesArrowKeys != true;
        var direction = new Vector2(Axis(Key.Right, Key.D, Key.Left, Key.A, arrows), Axis(Key.Up, Key.W, Key.Down, Key.S, arrows));
        // Keys pan at full speed; the stick as far as it is pushed.
        if (direction != Vector2.Zero) direction = Vector2.Normalize(direction);
        else direction = new Vector2(Pad(Input.GetGamepadAxis(GamepadAxis.LeftX)), Pad(Input.GetGamepadAxis(GamepadAxis.LeftY)));
        if (direction == Vector2.Zero) return;
        if (direction.Length() > 1) direction = Vector2.Normalize(direction);
        float pixels = PAN_SCREENS_PER_SECOND * Platform.ScreenHeight * dt;
        var centre = new Vector2(Platform.ScreenWidth / 2, Platform.ScreenHeight / 2);
        var move = pan.GroundPoint(centre + direction * pixels) - pan.GroundPoint(centre);
        pan.status = enumStatus.NONE;
        pan.SetCameraPosition(pan.Node.WorldPosition + move);
        pan.RepositionCamera();
    }

    // The first key of each pair is an arrow, left out while the focus takes the arrows.
    static float Axis(Key plus, Key plusToo, Key minus, Key minusToo, bool arrows)
    {
        float v = 0;
        if (arrows && Input.GetKey(plus) || Input.GetKey(plusToo)) v += 1;
        if (arrows && Input.GetKey(minus) || Input.GetKey(minusToo)) v -= 1;
        return v;
    }

    // Past the dead zone, from 0 up to the full value.
    float Pad(float value)
    {
        float size = MathF.Abs(value);
        return size <= PAD_DEAD_ZONE ? 0f : MathF.Sign(value) * (size - PAD_DEAD_ZONE) / (1f - PAD_DEAD_ZONE);
    }
}

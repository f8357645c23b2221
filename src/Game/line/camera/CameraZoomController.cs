/*
 * Maps a zoom factor from 0 to 1 onto the camera's orthographic size and lets pinch gestures
 * change it. Enabling hooks four handlers to the gesture events and reads the factor back from the
 * camera; disabling unhooks them. Zooming goes through SetZoom, which clamps the factor and writes
 * the size. The pan controller is switched off during a pinch and back on at its end.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Zooms the orthographic game camera with a pinch (or the wheel), pausing the pan while two fingers are down.</summary>
public sealed class CameraZoomController : Component
{
    public Camera? Camera;
    /// <summary>x: the orthographic size at zoom factor 0 (widest), y: at factor 1 (closest).</summary>
    public Vector2 _zoom = new(40, 15);
    public CameraMovementController? cameraMovement;
    public float ZOOM_INVERSE_SPEED = 750f;

    [Runtime] public bool initialized;
    [Runtime] public bool wasCameraMovementEnabled;

    /// <summary>
    /// Kept in fields because -= must be given the same delegates that += added.
    /// </summary>
    readonly Action<Gesture> onPinchIn, onPinchOut, onPinch, onPinchEnd;

    public CameraZoomController()
    {
        // A delta of 75 shifts the factor by 0.1, which with the default _zoom is 2.5 units of
        // size.
        onPinchIn = g => SetZoom(CurrentZoomFactor + g.PinchDelta / ZOOM_INVERSE_SPEED);
        onPinchOut = g => SetZoom(CurrentZoomFactor - g.PinchDelta / ZOOM_INVERSE_SPEED);
        onPinch = _ => OnPinch();
        onPinchEnd = _ => OnPinchEnd();
    }

    public bool ListeningEvents { get; private set; }
    public float CurrentZoomFactor { get; private set; }
    float MaxZoom => _zoom.X;
    float MinZoom => _zoom.Y;

    public float DistanceToGround => Camera == null ? 0 : (Camera.FarClip - Camera.NearClip) * 0.3f;

    protected override void OnEnable()
    {
        if (!initialized)
        {
            initialized = true;
            CurrentZoomFactor = 1;
        }
        if (!ListeningEvents)
        {
            Gestures.PinchIn += onPinchIn;
            Gestures.PinchOut += onPinchOut;
            Gestures.Pinch += onPinch;
            Gestures.PinchEnd += onPinchEnd;
            ListeningEvents = true;
        }
        // The factor of the camera's present size, so that enabling never jumps the view.
        if (Camera != null && MaxZoom != MinZoom) CurrentZoomFactor = (Camera.OrthographicSize - MaxZoom) / (MinZoom - MaxZoom);
        SetZoom(CurrentZoomFactor);
    }

    protected override void OnDisable()
    {
        if (!ListeningEvents) return;
        Gestures.PinchIn -= onPinchIn;
        Gestures.PinchOut -= onPinchOut;
        Gestures.Pinch -= onPinch;
        Gestures.PinchEnd -= onPinchEnd;
        ListeningEvents = false;
        // Ends a pinch cut short by disabling, so the pan isn't left off.
        OnPinchEnd();
    }

    /// <summary>
    /// With the default _zoom a factor of 0.5 gives 40 + 0.5 * (15 - 40) = 27.5; values outside 0
    /// to 1 stop at the ends.
    /// </summary>
    public void SetZoom(float f)
    {
        CurrentZoomFactor = Math.Clamp(f, 0, 1);
        if (Camera != null) Camera.OrthographicSize = MaxZoom + CurrentZoomFactor * (MinZoom - MaxZoom);
    }

    void OnPinch()
    {
        if (cameraMovement == null || !cameraMovement.ListeningEvents) return;
        // Reached only when the pan was listening, so a pan already off stays off after the pinch.
        wasCameraMovementEnabled = true;
        cameraMovement.Listen(false);
    }

    void OnPinchEnd()
    {
        if (cameraMovement != null && wasCameraMovementEnabled) cameraMovement.Listen(true);
        wasCameraMovementEnabled = false;
    }
}

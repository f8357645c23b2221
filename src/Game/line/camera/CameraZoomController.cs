using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Zooms the orthographic game camera with a pinch (or the wheel), pausing the pan while two
/// fingers are down. The sizes are a window's of the reference shape; a window of another shape
/// gets sizes that frame the same plant, fitted again when it changes shape.
/// </summary>
public sealed class CameraZoomController : Component
{
    public Camera? Camera;
    /// <summary>x: the orthographic size at zoom factor 0 (widest), y: at factor 1 (closest), in a window of the reference shape.</summary>
    public Vector2 _zoom = new(40, 15);
    public CameraMovementController? cameraMovement;
    public float ZOOM_INVERSE_SPEED = 750f;
    /// <summary>Width over height of the window that _zoom is made for.</summary>
    public float referenceAspect = 9f / 16f;
    /// <summary>
    /// The least sizes at factors 0 and 1 in any window, which a window much wider than the
    /// reference keeps: a landscape view must still hold the plant's height at the widest, and
    /// show across its height what the reference shows across its width at the closest. Zero
    /// keeps those of _zoom, so a wider window sees as much up and down as the reference.
    /// </summary>
    public Vector2 wideZoom;

    [Runtime] public bool initialized;
    [Runtime] public bool wasCameraMovementEnabled;
    float fittedAspect;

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
    // The window's, not the field's: the same for every camera.
    static float ScreenAspect => Engine.Camera.Aspect;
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
        if (Camera != null) CurrentZoomFactor = FactorOf(Camera.OrthographicSize);
        SetZoom(CurrentZoomFactor);
    }

    protected override void OnUpdate()
    {
        if (ScreenAspect != fittedAspect) SetZoom(CurrentZoomFactor);
    }

    /// <summary>
    /// The orthographic size at a zoom factor in the present window: as wide a view as the
    /// reference window's, so a narrower window sees as much across, and no less than the wide
    /// sizes, which a landscape window keeps.
    /// </summary>
    public float SizeAt(float factor)
    {
        float across = (MaxZoom + factor * (MinZoom - MaxZoom)) * referenceAspect / ScreenAspect;
        var wide = Wide;
        return MathF.Max(across, wide.X + factor * (wide.Y - wide.X));
    }

    Vector2 Wide => wideZoom == Vector2.Zero ? _zoom : wideZoom;

    // Both sizes shrink as the factor goes towards the closest, so the factor of a size is the
    // larger of the two factors at which either one reaches it.
    float FactorOf(float size)
    {
        var wide = Wide;
        float across = MaxZoom == MinZoom ? 0 : (size * ScreenAspect / referenceAspect - MaxZoom) / (MinZoom - MaxZoom);
        float least = wide.X == wide.Y ? 0 : (size - wide.X) / (wide.Y - wide.X);
        return MathF.Max(across, least);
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

    public void SetZoom(float f)
    {
        CurrentZoomFactor = Math.Clamp(f, 0, 1);
        fittedAspect = ScreenAspect;
        if (Camera != null) Camera.OrthographicSize = SizeAt(CurrentZoomFactor);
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

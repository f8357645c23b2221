using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Zooms the orthographic game camera with a pinch (or the wheel), pausing the pan while two
/// fingers are down. The sizes are those of a window of the reference shape; any other shape gets
/// sizes that show the same plant, and a window that changes shape is fitted again.
/// </summary>
public sealed class CameraZoomController : Component
{
    public Camera? Camera;
    /// <summary>x: the orthographic size at zoom factor 0 (widest), y: at factor 1 (closest), in a window of the reference shape.</summary>
    public Vector2 _zoom = new(40, 15);
    public CameraMovementController? cameraMovement;
    public float ZOOM_INVERSE_SPEED = 750f;
    /// <summary>Width over height of the window the sizes are made for; a narrower window keeps its view's width.</summary>
    public float referenceAspect = 9f / 16f;
    /// <summary>The share of the reference view's height that a wider window keeps: enough for the plant between the bars.</summary>
    public float wideHeightShare = 1f;

    [Runtime] public bool initialized;
    [Runtime] public bool wasCameraMovementEnabled;
    float fittedAspect;

    readonly Action<Gesture> onPinchIn, onPinchOut, onPinch, onPinchEnd;

    public CameraZoomController()
    {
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
        if (Camera != null && MaxZoom != MinZoom) CurrentZoomFactor = (Camera.OrthographicSize / AspectFit - MaxZoom) / (MinZoom - MaxZoom);
        SetZoom(CurrentZoomFactor);
    }

    protected override void OnUpdate()
    {
        if (Camera.Aspect != fittedAspect) SetZoom(CurrentZoomFactor);
    }

    /// <summary>
    /// What the reference sizes are multiplied by in the present window: a window narrower than
    /// the reference keeps the view's width, a wider one the given share of its height, so a
    /// landscape window shows the plant about as large as a portrait one and no smaller.
    /// </summary>
    public float AspectFit => MathF.Max(referenceAspect / Camera.Aspect, wideHeightShare);

    protected override void OnDisable()
    {
        if (!ListeningEvents) return;
        Gestures.PinchIn -= onPinchIn;
        Gestures.PinchOut -= onPinchOut;
        Gestures.Pinch -= onPinch;
        Gestures.PinchEnd -= onPinchEnd;
        ListeningEvents = false;
        OnPinchEnd();
    }

    public void SetZoom(float f)
    {
        CurrentZoomFactor = Math.Clamp(f, 0, 1);
        fittedAspect = Camera.Aspect;
        if (Camera != null) Camera.OrthographicSize = (MaxZoom + CurrentZoomFactor * (MinZoom - MaxZoom)) * AspectFit;
    }

    void OnPinch()
    {
        if (cameraMovement == null || !cameraMovement.ListeningEvents) return;
        wasCameraMovementEnabled = true;
        cameraMovement.Listen(false);
    }

    void OnPinchEnd()
    {
        if (cameraMovement != null && wasCameraMovementEnabled) cameraMovement.Listen(true);
        wasCameraMovementEnabled = false;
    }
}

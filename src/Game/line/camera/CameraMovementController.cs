using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Pans the game camera with one finger: the ground under the finger follows it, with smoothing,
/// and the view glides on after the finger lifts. A tap on an object of the event layer sends it
/// "OnClick". Touches that start on the user interface leave the camera alone.
/// </summary>
public sealed class CameraMovementController : MonoSingleton<CameraMovementController>
{
    const float FOLLOW_RATE = 15f;
    const float GLIDE_DAMPING = 5f;
    const float GLIDE_STOP = 0.05f;
    const float TAP_DISTANCE = 10000f;

    public CameraZoomController? cameraZoom;
    public string eventLayerName = "Event";
    public Plane plane = new(Vector3.UnitY, 0);
    public Node? cameraBound1, cameraBound2;
    public Camera? UICamera;
    public List<Node> NonGUIObjects = new();

    [Runtime] public enumStatus status;
    [Runtime] public Camera? currentCamera;
    [Runtime] public Node? currentCameraTransform;
    [Runtime] public Vector2[] touch2D = new Vector2[2];
    [Runtime] public Vector3[] touch3D = new Vector3[2];
    [Runtime] public Vector3 targetPosition;
    [Runtime] public Vector3 lastMove;
    [Runtime] public bool lastSwipeStartOk;

    readonly Action<Gesture> onSwipeStart, onSwipe, onSwipeEnd, onTap;

    public CameraMovementController()
    {
        onSwipeStart = OnSwipeStart;
        onSwipe = OnSwipe;
        onSwipeEnd = OnSwipeEnd;
        onTap = OnSimpleTap;
    }

    public bool ListeningEvents { get; private set; }
    public bool IsInitialized { get; private set; }

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        currentCamera = GetComponent<Camera>();
        currentCameraTransform = Node;
        targetPosition = Node.WorldPosition;
        SetCameraPosition(targetPosition);
    }

    protected override void OnEnable() => Listen(true);
    protected override void OnDisable() => Listen(false);

    /// <summary>Subscribes or unsubscribes the drag and tap handlers; the zoom pauses them during a pinch.</summary>
    public void Listen(bool on)
    {
        if (on == ListeningEvents) return;
        if (on)
        {
            Gestures.Swipe += onSwipe;
            Gestures.SwipeStart += onSwipeStart;
            Gestures.SwipeEnd += onSwipeEnd;
            Gestures.SimpleTap += onTap;
        }
        else
        {
            Gestures.Swipe -= onSwipe;
            Gestures.SwipeStart -= onSwipeStart;
            Gestures.SwipeEnd -= onSwipeEnd;
            Gestures.SimpleTap -= onTap;
        }
        ListeningEvents = on;
    }

    /// <summary>Where the camera's ray through a screen point meets the ground plane.</summary>
    public Vector3 GroundPoint(Vector2 screen)
    {
        var ray = currentCamera!.ScreenPointToRay(screen);
        float h = plane.Normal.Y * plane.D;
        return ray.Origin - ray.Direction * ((ray.Origin.Y - h) / ray.Direction.Y);
    }

    /// <summary>Moves the camera to pos, then back onto its line of sight at its distance from the ground point under the screen centre.</summary>
    public Vector3 SetCameraPosition(Vector3 pos)
    {
        var node = Node;
        node.WorldPosition = pos;
        if (currentCamera == null) return pos;
        var centre = GroundPoint(new Vector2(Platform.ScreenWidth / 2, Platform.ScreenHeight / 2));
        var d = pos - centre;
        d = d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        node.WorldPosition = centre + d * DistanceToGround;
        return node.WorldPosition;
    }

    float DistanceToGround => cameraZoom?.DistanceToGround ?? (currentCamera!.FarClip - currentCamera.NearClip) * 0.3f;

    /// <summary>Keeps the camera's x and z within the two bound nodes; its height stays.</summary>
    public void RepositionCamera()
    {
        if (cameraBound1 == null || cameraBound2 == null) return;
        var p = Node.WorldPosition;
        var lo = cameraBound1.WorldPosition;
        var hi = cameraBound2.WorldPosition;
        Node.WorldPosition = new Vector3(Math.Clamp(p.X, lo.X, hi.X), p.Y, Math.Clamp(p.Z, lo.Z, hi.Z));
    }

    /// <summary>
    /// Whether a screen point lies on the user interface: a graphic that catches pointers on a
    /// canvas the UI camera draws, or a collider on the layers it renders.
    /// </summary>
    public bool CheckUI(Vector2 screen)
    {
        if (UICamera == null) return false;
        Node hitNode;
        if (UserInterface.HitTest(screen, out var onCanvas, UICamera, UICamera.CullingMask)) hitNode = onCanvas.Node!;
        else if (Physics.Raycast(UICamera.ScreenPointToRay(screen), float.PositiveInfinity, UICamera.CullingMask, out var hit)) hitNode = hit.Node;
        else return false;
        return !NonGUIObjects.Contains(hitNode);
    }

    void OnSwipeStart(Gesture g)
    {
        if (currentCamera == null) return;
        if (CheckUI(g.Position))
        {
            lastSwipeStartOk = false;
            return;
        }
        lastSwipeStartOk = true;
        targetPosition = Node.WorldPosition;
        status = enumStatus.SWIPE;
        touch2D[0] = g.StartPosition;
        OnSwipe(g);
    }

    void OnSwipe(Gesture g)
    {
        if (!lastSwipeStartOk || currentCamera == null || Input.FingerCount > 1) return;
        touch2D[1] = g.Position;
        touch3D[0] = GroundPoint(touch2D[0]);
        touch3D[1] = GroundPoint(touch2D[1]);
        touch2D[0] = touch2D[1];
        targetPosition -= touch3D[1] - touch3D[0];
    }

    void OnSwipeEnd(Gesture g) => status = enumStatus.INTERTIA;

    void OnSimpleTap(Gesture g)
    {
        if (currentCamera == null || CheckUI(g.Position)) return;
        int layer = Layers.IndexOf(eventLayerName);
        if (layer < 0) return;
        if (Physics.Raycast(currentCamera.ScreenPointToRay(g.Position), TAP_DISTANCE, 1 << layer, out var hit))
            hit.Node.SendMessage("OnClick");
    }

    protected override void OnUpdate()
    {
        var position = Node.WorldPosition;
        switch (status)
        {
            case enumStatus.SWIPE:
            {
                float t = Math.Clamp(FOLLOW_RATE * FrameTime.Delta, 0, 1);
                var next = position + (targetPosition - position) * t;
                lastMove = next - position;
                SetCameraPosition(next);
                RepositionCamera();
                break;
            }
            case enumStatus.INTERTIA:
            {
                SetCameraPosition(position + lastMove);
                float t = Math.Clamp(GLIDE_DAMPING * FrameTime.Delta, 0, 1);
                lastMove *= 1 - t;
                if (lastMove.Length() < GLIDE_STOP) status = enumStatus.NONE;
                RepositionCamera();
                break;
            }
        }
    }
}

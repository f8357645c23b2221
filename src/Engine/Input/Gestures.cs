using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Turns pointer input into gesture notices at the start of each frame. One finger (or the left
/// mouse button) drags: a press that moves DragThreshold pixels starts a swipe, then every move
/// is a swipe notice until the finger lifts; a press that lifts sooner, within TapMaxSeconds and
/// with no second finger, is a simple tap. Two fingers pinch: every change of their distance is
/// a pinch notice followed by pinch in (closer) or pinch out (apart), and lifting one ends it;
/// a swipe does not start while two fingers are down.
/// The wheel pinches too: forward is pinch in, WheelPinchPixels per notch, and the first frame
/// without turning ends it.
/// </summary>
public static class Gestures
{
    const int MouseId = -1;

    static readonly GestureListeners swipeStart = new("SwipeStart");
    static readonly GestureListeners swipe = new("Swipe");
    static readonly GestureListeners swipeEnd = new("SwipeEnd");
    static readonly GestureListeners simpleTap = new("SimpleTap");
    static readonly GestureListeners pinchIn = new("PinchIn");
    static readonly GestureListeners pinchOut = new("PinchOut");
    static readonly GestureListeners pinch = new("Pinch");
    static readonly GestureListeners pinchEnd = new("PinchEnd");

    public static float DragThreshold { get; set; } = 8f;
    public static float TapMaxSeconds { get; set; } = 0.5f;
    public static float WheelPinchPixels { get; set; } = 50f;

    public static event Action<Gesture> SwipeStart { add => swipeStart.Add(value); remove => swipeStart.Remove(value); }
    public static event Action<Gesture> Swipe { add => swipe.Add(value); remove => swipe.Remove(value); }
    public static event Action<Gesture> SwipeEnd { add => swipeEnd.Add(value); remove => swipeEnd.Remove(value); }
    public static event Action<Gesture> SimpleTap { add => simpleTap.Add(value); remove => simpleTap.Remove(value); }
    public static event Action<Gesture> PinchIn { add => pinchIn.Add(value); remove => pinchIn.Remove(value); }
    public static event Action<Gesture> PinchOut { add => pinchOut.Add(value); remove => pinchOut.Remove(value); }
    public static event Action<Gesture> Pinch { add => pinch.Add(value); remove => pinch.Remove(value); }
    public static event Action<Gesture> PinchEnd { add => pinchEnd.Add(value); remove => pinchEnd.Remove(value); }

    static bool pressed, swiping, tapSpoiled;
    static int pointerId;
    static Vector2 pressPosition, lastPosition;
    static float pressTime;
    static bool pinching, wheelPinching;
    static float pinchDistance;
    static Vector2 pinchStart, wheelPosition;

    internal static void Update()
    {
        if (pressed)
        {
            if (Locate(pointerId, out var position)) Move(position);
            else Release(position);
        }
        if (!pressed) TryPress();
        if (Input.FingerCount >= 2) tapSpoiled = true;
        UpdatePinch();
        UpdateWheel();
    }

    static void TryPress()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            Press(t.Id, t.Position);
            return;
        }
        if (Input.TouchCount == 0 && Input.GetMouseButtonDown(MouseButton.Left)) Press(MouseId, Input.MousePosition);
    }

    static void Press(int id, Vector2 position)
    {
        pressed = true;
        swiping = false;
        tapSpoiled = false;
        pointerId = id;
        pressPosition = lastPosition = position;
        pressTime = FrameTime.UnscaledElapsed;
    }

    static void Move(Vector2 position)
    {
        if (!swiping)
        {
            // A pinch does not drag; once one finger is left, its drag counts from there.
            if (Input.FingerCount >= 2) pressPosition = position;
            else if (Vector2.Distance(position, pressPosition) >= DragThreshold)
            {
                swiping = true;
                tapSpoiled = true;
                swipeStart.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            }
        }
        else if (position != lastPosition)
        {
            swipe.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
        }
        lastPosition = position;
    }

    static void Release(Vector2 position)
    {
        pressed = false;
        if (swiping)
        {
            swiping = false;
            if (position != lastPosition) swipe.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            swipeEnd.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            return;
        }
        bool still = Vector2.Distance(position, pressPosition) < DragThreshold;
        bool quick = FrameTime.UnscaledElapsed - pressTime <= TapMaxSeconds + 1e-5f;
        if (still && quick && !tapSpoiled) simpleTap.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
    }

    /// <summary>Where a pointer is, and whether it is still down.</summary>
    static bool Locate(int id, out Vector2 position)
    {
        if (id == MouseId)
        {
            position = Input.MousePosition;
            return Input.GetMouseButton(MouseButton.Left);
        }
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Id != id) continue;
            position = t.Position;
            return t.Phase != TouchPhase.Ended;
        }
        position = lastPosition;
        return false;
    }

    static void UpdatePinch()
    {
        if (Input.FingerCount < 2)
        {
            if (!pinching) return;
            pinching = false;
            pinchEnd.Raise(new Gesture(pinchStart, pinchStart, 0f, Input.FingerCount));
            return;
        }
        Vector2 a = default, b = default;
        int found = 0;
        for (int i = 0; i < Input.TouchCount && found < 2; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase == TouchPhase.Ended) continue;
            if (found++ == 0) a = t.Position;
            else b = t.Position;
        }
        float distance = Vector2.Distance(a, b);
        var middle = (a + b) * 0.5f;
        if (!pinching)
        {
            pinching = true;
            pinchDistance = distance;
            pinchStart = middle;
            return;
        }
        float change = distance - pinchDistance;
        if (change == 0f) return;
        pinchDistance = distance;
        var g = new Gesture(pinchStart, middle, MathF.Abs(change), Input.FingerCount);
        pinch.Raise(g);
        (change < 0 ? pinchIn : pinchOut).Raise(g);
    }

    static void UpdateWheel()
    {
        float notches = Input.MouseWheel;
        if (notches == 0f)
        {
            if (!wheelPinching) return;
            wheelPinching = false;
            pinchEnd.Raise(new Gesture(wheelPosition, wheelPosition, 0f, Input.FingerCount));
            return;
        }
        if (!wheelPinching) wheelPosition = Input.MousePosition;
        wheelPinching = true;
        var g = new Gesture(wheelPosition, Input.MousePosition, MathF.Abs(notches) * WheelPinchPixels, Input.FingerCount);
        pinch.Raise(g);
        (notches > 0 ? pinchIn : pinchOut).Raise(g);
    }

    internal static void Reset()
    {
        swipeStart.Clear();
        swipe.Clear();
        swipeEnd.Clear();
        simpleTap.Clear();
        pinchIn.Clear();
        pinchOut.Clear();
        pinch.Clear();
        pinchEnd.Clear();
        pressed = swiping = tapSpoiled = false;
        pinching = wheelPinching = false;
        pinchDistance = 0f;
        DragThreshold = 8f;
        TapMaxSeconds = 0.5f;
        WheelPinchPixels = 50f;
    }
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A world's gesture state: the press, swipe and pinch under way, and who listens.</summary>
internal sealed class GestureReader(World world)
{
    const int MouseId = -1;

    InputState input => world.Input;

    public readonly GestureListeners swipeStart = new(world, "SwipeStart");
    public readonly GestureListeners swipe = new(world, "Swipe");
    public readonly GestureListeners swipeEnd = new(world, "SwipeEnd");
    public readonly GestureListeners simpleTap = new(world, "SimpleTap");
    public readonly GestureListeners pinchIn = new(world, "PinchIn");
    public readonly GestureListeners pinchOut = new(world, "PinchOut");
    public readonly GestureListeners pinch = new(world, "Pinch");
    public readonly GestureListeners pinchEnd = new(world, "PinchEnd");

    public float DragThreshold = 8f;
    public float TapMaxSeconds = 0.5f;
    public float WheelPinchPixels = 50f;

    bool pressed, swiping, tapSpoiled;
    int pointerId;
    Vector2 pressPosition, lastPosition;
    float pressTime;
    bool pinching, wheelPinching;
    float pinchDistance;
    Vector2 pinchStart, wheelPosition;

    public void Update()
    {
        if (pressed)
        {
            if (Locate(pointerId, out var position)) Move(position);
            else Release(position);
        }
        if (!pressed) TryPress();
        if (input.FingerCount >= 2) tapSpoiled = true;
        UpdatePinch();
        UpdateWheel();
    }

    void TryPress()
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            Press(t.Id, t.Position);
            return;
        }
        if (input.TouchCount == 0 && input.GetMouseButtonDown(MouseButton.Left)) Press(MouseId, input.MousePosition);
    }

    void Press(int id, Vector2 position)
    {
        pressed = true;
        swiping = false;
        tapSpoiled = false;
        pointerId = id;
        pressPosition = lastPosition = position;
        pressTime = (float)world.Time.UnscaledElapsedPrecise;
    }

    void Move(Vector2 position)
    {
        if (!swiping)
        {
            // A pinch does not drag; once one finger is left, its drag counts from there.
            if (input.FingerCount >= 2) pressPosition = position;
            else if (Vector2.Distance(position, pressPosition) >= DragThreshold)
            {
                swiping = true;
                tapSpoiled = true;
                swipeStart.Raise(new Gesture(pressPosition, position, 0f, input.FingerCount));
            }
        }
        else if (position != lastPosition)
        {
            swipe.Raise(new Gesture(pressPosition, position, 0f, input.FingerCount));
        }
        lastPosition = position;
    }

    void Release(Vector2 position)
    {
        pressed = false;
        if (swiping)
        {
            swiping = false;
            if (position != lastPosition) swipe.Raise(new Gesture(pressPosition, position, 0f, input.FingerCount));
            swipeEnd.Raise(new Gesture(pressPosition, position, 0f, input.FingerCount));
            return;
        }
        bool still = Vector2.Distance(position, pressPosition) < DragThreshold;
        bool quick = (float)world.Time.UnscaledElapsedPrecise - pressTime <= TapMaxSeconds + 1e-5f;
        if (still && quick && !tapSpoiled) simpleTap.Raise(new Gesture(pressPosition, position, 0f, input.FingerCount));
    }

    /// <summary>Where a pointer is, and whether it is still down.</summary>
    bool Locate(int id, out Vector2 position)
    {
        if (id == MouseId)
        {
            position = input.MousePosition;
            return input.GetMouseButton(MouseButton.Left);
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Id != id) continue;
            position = t.Position;
            return t.Phase != TouchPhase.Ended;
        }
        position = lastPosition;
        return false;
    }

    void UpdatePinch()
    {
        if (input.FingerCount < 2)
        {
            if (!pinching) return;
            pinching = false;
            pinchEnd.Raise(new Gesture(pinchStart, pinchStart, 0f, input.FingerCount));
            return;
        }
        Vector2 a = default, b = default;
        int found = 0;
        for (int i = 0; i < input.TouchCount && found < 2; i++)
        {
            var t = input.GetTouch(i);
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
        var g = new Gesture(pinchStart, middle, MathF.Abs(change), input.FingerCount);
        pinch.Raise(g);
        (change < 0 ? pinchIn : pinchOut).Raise(g);
    }

    void UpdateWheel()
    {
        float notches = input.MouseWheel;
        if (notches == 0f)
        {
            if (!wheelPinching) return;
            wheelPinching = false;
            pinchEnd.Raise(new Gesture(wheelPosition, wheelPosition, 0f, input.FingerCount));
            return;
        }
        if (!wheelPinching) wheelPosition = input.MousePosition;
        wheelPinching = true;
        var g = new Gesture(wheelPosition, input.MousePosition, MathF.Abs(notches) * WheelPinchPixels, input.FingerCount);
        pinch.Raise(g);
        (notches > 0 ? pinchIn : pinchOut).Raise(g);
    }
}

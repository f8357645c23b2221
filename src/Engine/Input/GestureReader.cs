/*
 * Turns the input taken in for a frame into swipe, tap and pinch notices. InputState calls Update
 * once per frame, after its buttons, positions and touches are refreshed, so all reads here see
 * the same frame. One pointer at a time, a touch or the mouse, is followed from Press through Move
 * to Release, which ends in either SwipeEnd, SimpleTap or nothing. Pinches are tracked apart from
 * that press, once for two fingers and once for the wheel, and both report through the same pinch
 * listeners.
 */
using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A world's gesture state: the press, swipe and pinch under way, and who listens.</summary>
internal sealed class GestureReader(World world)
{
    /// <summary>
    /// Stands in pointerId for the mouse, so that Locate reads the left button instead of searching
    /// the touches.
    /// </summary>
    const int MouseId = -1;

    InputState Input => world.Input;

    public readonly GestureListeners SwipeStart = new(world, "SwipeStart");
    public readonly GestureListeners Swipe = new(world, "Swipe");
    public readonly GestureListeners SwipeEnd = new(world, "SwipeEnd");
    public readonly GestureListeners SimpleTap = new(world, "SimpleTap");
    public readonly GestureListeners PinchIn = new(world, "PinchIn");
    public readonly GestureListeners PinchOut = new(world, "PinchOut");
    public readonly GestureListeners Pinch = new(world, "Pinch");
    public readonly GestureListeners PinchEnd = new(world, "PinchEnd");

    public float DragThreshold = 8f;
    public float TapMaxSeconds = 0.5f;
    public float WheelPinchPixels = 50f;

    bool pressed, swiping, tapSpoiled;
    int pointerId;
    Vector2 pressPosition, lastPosition;
    float pressTime;
    bool pinching, wheelPinching;
    /// <summary>
    /// The finger distance at the last notice, or at the start of the pinch, so each notice carries
    /// only the change since then.
    /// </summary>
    float pinchDistance;
    Vector2 pinchStart, wheelPosition;

    public void Update()
    {
        // The old press is settled before a new one is looked for, so a pointer lifting and
        // another landing in the same frame are both handled.
        if (pressed)
        {
            if (Locate(pointerId, out var position)) Move(position);
            else Release(position);
        }
        if (!pressed)
        {
            TryPress();
            // Pressed and let go between two frames: a tap all the same.
            if (pressed && pointerId == MouseId && Input.GetMouseButtonUp(MouseButton.Left) && !Input.GetMouseButton(MouseButton.Left))
                Release(Input.MousePosition);
        }
        // Must follow TryPress, because Press clears the flag: two fingers landing in the same
        // frame would otherwise still count as a tap.
        if (Input.FingerCount >= 2) tapSpoiled = true;
        UpdatePinch();
        UpdateWheel();
    }

    void TryPress()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            Press(t.Id, t.Position);
            return;
        }
        // A touch that ended this frame still counts in TouchCount and keeps the mouse from
        // starting a press.
        if (Input.TouchCount == 0 && Input.GetMouseButtonDown(MouseButton.Left)) Press(MouseId, Input.MousePosition);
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
            if (Input.FingerCount >= 2) pressPosition = position;
            else if (Vector2.Distance(position, pressPosition) >= DragThreshold)
            {
                // With a threshold of 8, a press moved by (6, 4) has gone about 7.2 pixels and
                // stays a possible tap; (7, 4) is about 8.1 and starts the swipe.
                swiping = true;
                tapSpoiled = true;
                SwipeStart.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            }
        }
        else if (position != lastPosition)
        {
            Swipe.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
        }
        lastPosition = position;
    }

    void Release(Vector2 position)
    {
        pressed = false;
        if (swiping)
        {
            swiping = false;
            // Reports movement made in the very frame of the release, so the last Swipe and
            // SwipeEnd agree on the position.
            if (position != lastPosition) Swipe.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            SwipeEnd.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
            return;
        }
        bool still = Vector2.Distance(position, pressPosition) < DragThreshold;
        // The small margin keeps float rounding from rejecting a press held for exactly
        // TapMaxSeconds.
        bool quick = (float)world.Time.UnscaledElapsedPrecise - pressTime <= TapMaxSeconds + 1e-5f;
        if (still && quick && !tapSpoiled) SimpleTap.Raise(new Gesture(pressPosition, position, 0f, Input.FingerCount));
    }

    /// <summary>Where a pointer is, and whether it is still down.</summary>
    bool Locate(int id, out Vector2 position)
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
        // The touch is gone from the list, so the press ends where it was last seen.
        position = lastPosition;
        return false;
    }

    void UpdatePinch()
    {
        if (Input.FingerCount < 2)
        {
            if (!pinching) return;
            pinching = false;
            PinchEnd.Raise(new Gesture(pinchStart, pinchStart, 0f, Input.FingerCount));
            return;
        }
        Vector2 a = default, b = default;
        int found = 0;
        // FingerCount of at least 2 guarantees two touches that have not ended.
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
            // The first frame only sets the baseline; fingers going from 100 to 130 pixels apart
            // in the next raise Pinch and PinchOut with 30.
            pinching = true;
            pinchDistance = distance;
            pinchStart = middle;
            return;
        }
        float change = distance - pinchDistance;
        // Two fingers moving in parallel raise nothing.
        if (change == 0f) return;
        pinchDistance = distance;
        var g = new Gesture(pinchStart, middle, MathF.Abs(change), Input.FingerCount);
        Pinch.Raise(g);
        (change < 0 ? PinchIn : PinchOut).Raise(g);
    }

    void UpdateWheel()
    {
        float notches = Input.MouseWheel;
        if (notches == 0f)
        {
            if (!wheelPinching) return;
            wheelPinching = false;
            PinchEnd.Raise(new Gesture(wheelPosition, wheelPosition, 0f, Input.FingerCount));
            return;
        }
        // The start point stays where the pointer was when the wheel began turning.
        if (!wheelPinching) wheelPosition = Input.MousePosition;
        wheelPinching = true;
        // At 50 pixels per notch, -2 notches give a size of 100 and go to PinchOut.
        var g = new Gesture(wheelPosition, Input.MousePosition, MathF.Abs(notches) * WheelPinchPixels, Input.FingerCount);
        Pinch.Raise(g);
        (notches > 0 ? PinchIn : PinchOut).Raise(g);
    }
}

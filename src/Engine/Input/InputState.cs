using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A world's keys, mouse and touches: what the host fed, and what the frame took in.</summary>
internal sealed class InputState(GestureReader gestures)
{
    const int KeyCount = (int)Key.F12 + 1;
    const int ButtonCount = (int)MouseButton.Middle + 1;

    readonly bool[] keysFed = new bool[KeyCount];
    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] keysBefore = new bool[KeyCount];
    readonly bool[] buttonsFed = new bool[ButtonCount];
    readonly bool[] buttons = new bool[ButtonCount];
    readonly bool[] buttonsBefore = new bool[ButtonCount];
    Vector2 mouseFed, mouse, mouseBefore;
    float wheelFed, wheel;
    bool anyKeyDown;

    readonly int[] fingerIds = new int[Input.MaxTouches];
    readonly Vector2[] fingerPositions = new Vector2[Input.MaxTouches];
    int fingerCount;
    Touch[] touches = new Touch[Input.MaxTouches * 2];
    Touch[] touchesSpare = new Touch[Input.MaxTouches * 2];
    int touchCount;

    // ---- fed by the host ----

    public void SetKey(Key key, bool held)
    {
        if (key != Key.None) keysFed[(int)key] = held;
    }

    public void SetMousePosition(Vector2 position) => mouseFed = position;

    public void SetMouseButton(MouseButton button, bool held) => buttonsFed[(int)button] = held;

    /// <summary>Adds wheel notches turned since the last frame; forward (away from the user) is positive.</summary>
    public void AddMouseWheel(float notches) => wheelFed += notches;

    /// <summary>Puts a finger down, or moves it. Fingers beyond Input.MaxTouches are ignored.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        for (int i = 0; i < fingerCount; i++)
        {
            if (fingerIds[i] != id) continue;
            fingerPositions[i] = position;
            return;
        }
        if (fingerCount == Input.MaxTouches) return;
        fingerIds[fingerCount] = id;
        fingerPositions[fingerCount++] = position;
    }

    public void ReleaseTouch(int id)
    {
        for (int i = 0; i < fingerCount; i++)
        {
            if (fingerIds[i] != id) continue;
            fingerCount--;
            Array.Copy(fingerIds, i + 1, fingerIds, i, fingerCount - i);
            Array.Copy(fingerPositions, i + 1, fingerPositions, i, fingerCount - i);
            return;
        }
    }

    // ---- read by the game ----

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];
    public bool AnyKeyDown => anyKeyDown;

    public Vector2 MousePosition => mouse;
    public Vector2 MouseDelta => mouse - mouseBefore;
    public bool GetMouseButton(MouseButton button) => buttons[(int)button];
    public bool GetMouseButtonDown(MouseButton button) => buttons[(int)button] && !buttonsBefore[(int)button];
    public bool GetMouseButtonUp(MouseButton button) => !buttons[(int)button] && buttonsBefore[(int)button];

    /// <summary>Wheel notches turned during the last frame, forward positive.</summary>
    public float MouseWheel => wheel;

    /// <summary>The touches of this frame, those that ended since the last frame included.</summary>
    public int TouchCount => touchCount;

    /// <summary>Fingers on the screen now: the touches that have not ended.</summary>
    public int FingerCount => fingerCount;

    public Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    // ---- the frame ----

    public void Update()
    {
        anyKeyDown = false;
        for (int i = 0; i < KeyCount; i++)
        {
            keysBefore[i] = keys[i];
            keys[i] = keysFed[i];
            anyKeyDown |= keys[i] && !keysBefore[i];
        }
        for (int i = 0; i < ButtonCount; i++)
        {
            buttonsBefore[i] = buttons[i];
            buttons[i] = buttonsFed[i];
        }
        mouseBefore = mouse;
        mouse = mouseFed;
        wheel = wheelFed;
        wheelFed = 0;
        UpdateTouches();
        gestures.Update();
    }

    // Touches that go on keep their order; new ones follow in the order they were put down.
    void UpdateTouches()
    {
        int n = 0;
        for (int i = 0; i < touchCount; i++)
        {
            var old = touches[i];
            if (old.Phase == TouchPhase.Ended) continue;
            int f = FindFinger(old.Id);
            if (f < 0)
            {
                touchesSpare[n++] = old with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
                continue;
            }
            var delta = fingerPositions[f] - old.Position;
            touchesSpare[n++] = new Touch(old.Id, fingerPositions[f], delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        for (int f = 0; f < fingerCount; f++)
            if (FindTouch(touchesSpare, n, fingerIds[f]) < 0)
                touchesSpare[n++] = new Touch(fingerIds[f], fingerPositions[f], Vector2.Zero, TouchPhase.Began);
        (touches, touchesSpare) = (touchesSpare, touches);
        touchCount = n;
    }

    int FindFinger(int id)
    {
        for (int i = 0; i < fingerCount; i++)
            if (fingerIds[i] == id) return i;
        return -1;
    }

    int FindTouch(Touch[] list, int n, int id)
    {
        for (int i = 0; i < n; i++)
            if (list[i].Id == id && list[i].Phase != TouchPhase.Ended) return i;
        return -1;
    }
}

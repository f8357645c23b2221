using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Keys, mouse and touches as the game sees them during a frame. The host feeds the raw state
/// (what is held, where the pointer is) whenever it likes between frames; each frame starts by
/// taking that state in, which is when the went-down and went-up flags of the frame are decided.
/// Positions are screen pixels from the bottom-left corner, y up.
/// </summary>
public static class Input
{
    public const int MaxTouches = 10;

    const int KeyCount = (int)Key.F12 + 1;
    const int ButtonCount = (int)MouseButton.Middle + 1;

    static readonly bool[] keysFed = new bool[KeyCount];
    static readonly bool[] keys = new bool[KeyCount];
    static readonly bool[] keysBefore = new bool[KeyCount];
    static readonly bool[] buttonsFed = new bool[ButtonCount];
    static readonly bool[] buttons = new bool[ButtonCount];
    static readonly bool[] buttonsBefore = new bool[ButtonCount];
    static Vector2 mouseFed, mouse, mouseBefore;
    static float wheelFed, wheel;
    static bool anyKeyDown;

    static readonly int[] fingerIds = new int[MaxTouches];
    static readonly Vector2[] fingerPositions = new Vector2[MaxTouches];
    static int fingerCount;
    static Touch[] touches = new Touch[MaxTouches * 2];
    static Touch[] touchesSpare = new Touch[MaxTouches * 2];
    static int touchCount;

    // ---- fed by the host ----

    public static void SetKey(Key key, bool held)
    {
        if (key != Key.None) keysFed[(int)key] = held;
    }

    public static void SetMousePosition(Vector2 position) => mouseFed = position;

    public static void SetMouseButton(MouseButton button, bool held) => buttonsFed[(int)button] = held;

    /// <summary>Adds wheel notches turned since the last frame; forward (away from the user) is positive.</summary>
    public static void AddMouseWheel(float notches) => wheelFed += notches;

    /// <summary>Puts a finger down, or moves it. Fingers beyond MaxTouches are ignored.</summary>
    public static void SetTouch(int id, Vector2 position)
    {
        for (int i = 0; i < fingerCount; i++)
        {
            if (fingerIds[i] != id) continue;
            fingerPositions[i] = position;
            return;
        }
        if (fingerCount == MaxTouches) return;
        fingerIds[fingerCount] = id;
        fingerPositions[fingerCount++] = position;
    }

    public static void ReleaseTouch(int id)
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

    public static bool GetKey(Key key) => keys[(int)key];
    public static bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public static bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];
    public static bool AnyKeyDown => anyKeyDown;

    public static Vector2 MousePosition => mouse;
    public static Vector2 MouseDelta => mouse - mouseBefore;
    public static bool GetMouseButton(MouseButton button) => buttons[(int)button];
    public static bool GetMouseButtonDown(MouseButton button) => buttons[(int)button] && !buttonsBefore[(int)button];
    public static bool GetMouseButtonUp(MouseButton button) => !buttons[(int)button] && buttonsBefore[(int)button];

    /// <summary>Wheel notches turned during the last frame, forward positive.</summary>
    public static float MouseWheel => wheel;

    /// <summary>The touches of this frame, those that ended since the last frame included.</summary>
    public static int TouchCount => touchCount;

    /// <summary>Fingers on the screen now: the touches that have not ended.</summary>
    public static int FingerCount => fingerCount;

    public static Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    // ---- the frame ----

    internal static void Update()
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
        Gestures.Update();
    }

    // Touches that go on keep their order; new ones follow in the order they were put down.
    static void UpdateTouches()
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

    static int FindFinger(int id)
    {
        for (int i = 0; i < fingerCount; i++)
            if (fingerIds[i] == id) return i;
        return -1;
    }

    static int FindTouch(Touch[] list, int n, int id)
    {
        for (int i = 0; i < n; i++)
            if (list[i].Id == id && list[i].Phase != TouchPhase.Ended) return i;
        return -1;
    }

    internal static void Reset()
    {
        Array.Clear(keysFed);
        Array.Clear(keys);
        Array.Clear(keysBefore);
        Array.Clear(buttonsFed);
        Array.Clear(buttons);
        Array.Clear(buttonsBefore);
        mouseFed = mouse = mouseBefore = Vector2.Zero;
        wheelFed = wheel = 0;
        anyKeyDown = false;
        fingerCount = 0;
        touchCount = 0;
        Gestures.Reset();
    }
}

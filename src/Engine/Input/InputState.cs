using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A world's keys, mouse and touches: what the host fed, and what the frame took in.</summary>
internal sealed class InputState(GestureReader gestures)
{
    const int KeyCount = (int)Key.F12 + 1;
    const int ButtonCount = (int)MouseButton.Middle + 1;

    const int PadButtonCount = (int)GamepadButton.Back + 1;
    const int PadAxisCount = (int)GamepadAxis.RightTrigger + 1;

    // Each pressable thing keeps what the host said last and whether it went down or up since the
    // last frame, so a press and release between two frames still reach the frame as both.
    readonly Switches keys = new(KeyCount);
    readonly Switches buttons = new(ButtonCount);
    readonly Switches padButtons = new(PadButtonCount);
    readonly float[] padAxesFed = new float[PadAxisCount];
    readonly float[] padAxes = new float[PadAxisCount];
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
        if (key != Key.None) keys.Feed((int)key, held);
    }

    public void SetMousePosition(Vector2 position) => mouseFed = position;

    public void SetMouseButton(MouseButton button, bool held) => buttons.Feed((int)button, held);

    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (button != GamepadButton.None) padButtons.Feed((int)button, held);
    }

    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxesFed[(int)axis] = Math.Clamp(value, -1f, 1f);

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

    public bool GetKey(Key key) => keys.Held((int)key);
    public bool GetKeyDown(Key key) => keys.Down((int)key);
    public bool GetKeyUp(Key key) => keys.Up((int)key);
    public bool AnyKeyDown => anyKeyDown;

    public bool GetGamepadButton(GamepadButton button) => padButtons.Held((int)button);
    public bool GetGamepadButtonDown(GamepadButton button) => padButtons.Down((int)button);
    public bool GetGamepadButtonUp(GamepadButton button) => padButtons.Up((int)button);
    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    public Vector2 MousePosition => mouse;
    public Vector2 MouseDelta => mouse - mouseBefore;
    public bool GetMouseButton(MouseButton button) => buttons.Held((int)button);
    public bool GetMouseButtonDown(MouseButton button) => buttons.Down((int)button);
    public bool GetMouseButtonUp(MouseButton button) => buttons.Up((int)button);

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
        anyKeyDown = keys.Update();
        buttons.Update();
        padButtons.Update();
        Array.Copy(padAxesFed, padAxes, PadAxisCount);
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

    /// <summary>Held, went-down and went-up flags of a set of keys or buttons.</summary>
    sealed class Switches(int count)
    {
        readonly bool[] fed = new bool[count], wentDown = new bool[count], wentUp = new bool[count];
        readonly bool[] held = new bool[count], down = new bool[count], up = new bool[count];

        public void Feed(int i, bool value)
        {
            if (value == fed[i]) return;
            fed[i] = value;
            if (value) wentDown[i] = true;
            else wentUp[i] = true;
        }

        public bool Held(int i) => held[i];
        public bool Down(int i) => down[i];
        public bool Up(int i) => up[i];

        /// <summary>Takes in what was fed; true when anything went down.</summary>
        public bool Update()
        {
            bool any = false;
            for (int i = 0; i < fed.Length; i++)
            {
                held[i] = fed[i];
                down[i] = wentDown[i];
                up[i] = wentUp[i];
                wentDown[i] = wentUp[i] = false;
                any |= down[i];
            }
            return any;
        }
    }
}

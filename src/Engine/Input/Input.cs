using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Keys, mouse, gamepad and touches of the current world as the game sees them during a frame. The
/// host feeds what happens (a key or button held or let go, where the pointer is) whenever it likes
/// between frames, each event as it comes; each frame starts by taking that in, which is when the
/// went-down and went-up flags of the frame are decided. A press and a release fed between the
/// same two frames reach the frame as both: down and up, though it is no longer held. Positions
/// are screen pixels from the bottom-left corner, y up.
/// </summary>
public static class Input
{
    public const int MaxTouches = 10;

    static InputState State => World.Current.Input;

    // ---- fed by the host ----

    public static void SetKey(Key key, bool held) => State.SetKey(key, held);
    public static void SetMousePosition(Vector2 position) => State.SetMousePosition(position);
    public static void SetMouseButton(MouseButton button, bool held) => State.SetMouseButton(button, held);
    public static void SetGamepadButton(GamepadButton button, bool held) => State.SetGamepadButton(button, held);

    /// <summary>Where an axis of the gamepad stands now; see <see cref="GamepadAxis"/> for the ranges.</summary>
    public static void SetGamepadAxis(GamepadAxis axis, float value) => State.SetGamepadAxis(axis, value);

    /// <summary>Adds wheel notches turned since the last frame; forward (away from the user) is positive.</summary>
    public static void AddMouseWheel(float notches) => State.AddMouseWheel(notches);

    /// <summary>Puts a finger down, or moves it. Fingers beyond MaxTouches are ignored.</summary>
    public static void SetTouch(int id, Vector2 position) => State.SetTouch(id, position);
    public static void ReleaseTouch(int id) => State.ReleaseTouch(id);

    // ---- read by the game ----

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;
    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => State.GetGamepadButtonUp(button);
    public static float GetGamepadAxis(GamepadAxis axis) => State.GetGamepadAxis(axis);

    /// <summary>Wheel notches turned during the last frame, forward positive.</summary>
    public static float MouseWheel => State.MouseWheel;

    /// <summary>The touches of this frame, those that ended since the last frame included.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Fingers on the screen now: the touches that have not ended.</summary>
    public static int FingerCount => State.FingerCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);
}

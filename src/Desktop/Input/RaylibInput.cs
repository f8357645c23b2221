using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using GamepadAxis = SeafoodPlant.Engine.GamepadAxis;
using GamepadButton = SeafoodPlant.Engine.GamepadButton;
using MouseButton = SeafoodPlant.Engine.MouseButton;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Hands raylib's keyboard, mouse and first gamepad to the engine before each frame, the pointer
/// in render pixels from the bottom-left corner. Keys and mouse buttons go as the window's events
/// came (see <see cref="WindowEvents"/>), so a click or a key tap shorter than a frame is a press
/// and a release; where those events cannot be had, the state once a frame and raylib's queue of
/// pressed keys serve. GLFW reports no touches on the desktop (raylib's own touch points there only
/// echo the mouse), so none are fed.
/// </summary>
internal sealed class RaylibInput
{
    const int RaylibKeyCount = 512;
    const int Gamepads = 4;
    static readonly (Key Key, KeyboardKey Raylib)[] keyMap = BuildKeyMap();
    static readonly Key[] keyOf = BuildKeyOf();
    static readonly (GamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] padMap =
    [
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight), (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
    ];

    readonly bool[] held = new bool[(int)Key.F12 + 1];
    // Several raylib keys may make one key of ours (the two Enters, a digit and its keypad digit).
    readonly bool[] raylibHeld = new bool[RaylibKeyCount];
    readonly int[] heldCount = new int[(int)Key.F12 + 1];
    readonly bool events;
    // Keys of ours pressed in this frame's share of the events.
    readonly bool[] pressedNow = new bool[(int)Key.F12 + 1];
    Vector2 pointer;

    /// <summary>Needs the window open.</summary>
    public RaylibInput()
    {
        pointer = Raylib.GetMousePosition();
        events = WindowEvents.Attach();
        if (!events) Log.Info("The window's input events cannot be read: a click or key tap shorter than a frame may be missed.");
    }

    public void Feed()
    {
        if (events) FeedEvents();
        else
        {
            FeedSampled();
            pointer = Raylib.GetMousePosition();
        }
        float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        float sy = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        Input.SetMousePosition(new Vector2(pointer.X * sx, Raylib.GetRenderHeight() - pointer.Y * sy));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) Input.AddMouseWheel(wheel);
        FeedGamepad();
    }

    // A frame sees one pointer position and one press and release of each key or button. So once a
    // button has changed, the frame's share ends before the pointer moves or a button goes down
    // again, and before a key pressed in it goes down again: two quick clicks in one frame are
    // two clicks, in two frames, each where it was made.
    void FeedEvents()
    {
        Array.Clear(pressedNow);
        bool buttonChanged = false;
        var pending = WindowEvents.Pending;
        int used = 0;
        for (; used < pending.Length; used++)
        {
            var e = pending[used];
            if (e.Kind == WindowEvents.Kind.Move)
            {
                if (buttonChanged) break;
                pointer = new Vector2(e.X, e.Y);
            }
            else if (e.Kind == WindowEvents.Kind.Button)
            {
                if (buttonChanged && e.Pressed) break;
                if (e.Code > (int)MouseButton.Middle) continue;
                Input.SetMouseButton((MouseButton)e.Code, e.Pressed);
                buttonChanged = true;
            }
            else if (!FeedKey(e.Code, e.Pressed)) break;
        }
        WindowEvents.Consume(used);
    }

    // False when the key was pressed already in this frame's share.
    bool FeedKey(int code, bool pressed)
    {
        if ((uint)code >= RaylibKeyCount || raylibHeld[code] == pressed) return true;
        var key = keyOf[code];
        if (key != Key.None && pressed && pressedNow[(int)key]) return false;
        raylibHeld[code] = pressed;
        if (key == Key.None) return true;
        if (pressed) pressedNow[(int)key] = true;
        heldCount[(int)key] += pressed ? 1 : -1;
        Input.SetKey(key, heldCount[(int)key] > 0);
        return true;
    }

    void FeedSampled()
    {
        Array.Clear(held);
        for (int i = 0; i < keyMap.Length; i++)
            if (Raylib.IsKeyDown(keyMap[i].Raylib)) held[(int)keyMap[i].Key] = true;
        // A key pressed and let go between two frames is up again by now; its press is still queued.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = (uint)pressed < RaylibKeyCount ? keyOf[pressed] : Key.None;
            if (key == Key.None || held[(int)key]) continue;
            Input.SetKey(key, true);
            Input.SetKey(key, false);
        }
        for (int k = 1; k < held.Length; k++) Input.SetKey((Key)k, held[k]);
        Input.SetMouseButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        Input.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        Input.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
    }

    // The first gamepad plugged in; GLFW polls pads once a frame, so they have no events to read.
    static void FeedGamepad()
    {
        int pad = -1;
        for (int i = 0; i < Gamepads && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        for (int i = 0; i < padMap.Length; i++)
            Input.SetGamepadButton(padMap[i].Engine, pad >= 0 && Raylib.IsGamepadButtonDown(pad, padMap[i].Raylib));
        Input.SetGamepadAxis(GamepadAxis.LeftX, Axis(Raylib_cs.GamepadAxis.LeftX));
        // Raylib's sticks count down as positive; ours up.
        Input.SetGamepadAxis(GamepadAxis.LeftY, -Axis(Raylib_cs.GamepadAxis.LeftY));
        Input.SetGamepadAxis(GamepadAxis.RightX, Axis(Raylib_cs.GamepadAxis.RightX));
        Input.SetGamepadAxis(GamepadAxis.RightY, -Axis(Raylib_cs.GamepadAxis.RightY));
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, Trigger(Raylib_cs.GamepadAxis.LeftTrigger));
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, Trigger(Raylib_cs.GamepadAxis.RightTrigger));

        float Axis(Raylib_cs.GamepadAxis axis) => pad < 0 ? 0f : Raylib.GetGamepadAxisMovement(pad, axis);
        // Raylib's triggers rest at -1 and reach 1 pulled.
        float Trigger(Raylib_cs.GamepadAxis axis) => pad < 0 ? 0f : Math.Clamp((Axis(axis) + 1f) / 2f, 0f, 1f);
    }

    static Key[] BuildKeyOf()
    {
        var of = new Key[RaylibKeyCount];
        foreach (var (key, raylib) in keyMap) of[(int)raylib] = key;
        return of;
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int d = 0; d <= 9; d++)
        {
            map.Add((Key.Digit0 + d, KeyboardKey.Zero + d));
            map.Add((Key.Digit0 + d, KeyboardKey.Kp0 + d));
        }
        for (int l = 0; l < 26; l++) map.Add((Key.A + l, KeyboardKey.A + l));
        for (int f = 0; f < 12; f++) map.Add((Key.F1 + f, KeyboardKey.F1 + f));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Enter, KeyboardKey.KpEnter));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Shift, KeyboardKey.LeftShift));
        map.Add((Key.Shift, KeyboardKey.RightShift));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Plus, KeyboardKey.Equal));
        map.Add((Key.Plus, KeyboardKey.KpAdd));
        map.Add((Key.Minus, KeyboardKey.Minus));
        map.Add((Key.Minus, KeyboardKey.KpSubtract));
        return map.ToArray();
    }
}

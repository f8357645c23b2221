using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using MouseButton = SeafoodPlant.Engine.MouseButton;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Hands raylib's keyboard and mouse to the engine before each frame, the pointer in render
/// pixels from the bottom-left corner. GLFW reports no touches on the desktop (raylib's own
/// touch points there only echo the mouse), so none are fed.
/// </summary>
internal sealed class RaylibInput
{
    static readonly (Key Key, KeyboardKey Raylib)[] keyMap = BuildKeyMap();
    readonly bool[] held = new bool[(int)Key.F12 + 1];

    public void Feed()
    {
        Array.Clear(held);
        for (int i = 0; i < keyMap.Length; i++)
            if (Raylib.IsKeyDown(keyMap[i].Raylib)) held[(int)keyMap[i].Key] = true;
        // A key pressed and let go between two frames is up again by now; its press is still queued.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            for (int i = 0; i < keyMap.Length; i++)
                if ((int)keyMap[i].Raylib == pressed) held[(int)keyMap[i].Key] = true;
        for (int k = 1; k < held.Length; k++) Input.SetKey((Key)k, held[k]);

        var mouse = Raylib.GetMousePosition();
        float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        float sy = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        Input.SetMousePosition(new Vector2(mouse.X * sx, Raylib.GetRenderHeight() - mouse.Y * sy));
        Input.SetMouseButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        Input.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        Input.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) Input.AddMouseWheel(wheel);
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

using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests;

/// <summary>A key or gamepad button pressed for one frame and let go in the next, as a player taps it.</summary>
public static class HostTaps
{
    public static void Tap(this HeadlessHost host, Key key, bool shift = false)
    {
        if (shift) Input.SetKey(Key.Shift, true);
        Input.SetKey(key, true);
        host.Step();
        Input.SetKey(key, false);
        Input.SetKey(Key.Shift, false);
        host.Step();
    }

    public static void Tap(this HeadlessHost host, GamepadButton button)
    {
        Input.SetGamepadButton(button, true);
        host.Step();
        Input.SetGamepadButton(button, false);
        host.Step();
    }
}

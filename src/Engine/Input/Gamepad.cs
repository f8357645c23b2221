namespace SeafoodPlant.Engine;

/// <summary>The buttons of a gamepad, named as on the common pad: A below, B to the right, X left, Y above.</summary>
public enum GamepadButton
{
    None,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Start, Back,
}

/// <summary>
/// A gamepad's axes: the sticks from -1 to 1, right and up positive; the triggers from 0 (let go)
/// to 1 (pulled all the way).
/// </summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY,
    LeftTrigger, RightTrigger,
}

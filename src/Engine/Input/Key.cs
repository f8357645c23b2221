namespace SeafoodPlant.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape, Space, Enter, Tab,
    // Either shift key.
    Shift,
    Left, Right, Up, Down,
    // The +/= and -/_ keys and the keypad's + and -.
    Plus, Minus,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/*
 * The values index InputState's button arrays, which Middle sizes, so it stays last.
 */
namespace SeafoodPlant.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

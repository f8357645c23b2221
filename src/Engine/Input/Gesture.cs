using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// What a gesture notice carries, in screen pixels from the bottom-left corner. For a swipe or a
/// tap: where the finger went down and where it is now. For a pinch: the midpoint of the two
/// fingers when the pinch began and now (the pointer, for the wheel), and by how many pixels the
/// distance between the fingers changed since the last notice.
/// </summary>
public readonly record struct Gesture(Vector2 StartPosition, Vector2 Position, float PinchDelta, int FingerCount);

using System.Numerics;

namespace SeafoodPlant.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    /// <summary>The finger left the screen; reported for the one frame after it went.</summary>
    Ended,
}

/// <summary>One finger on the screen this frame, at screen pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

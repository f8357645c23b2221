using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>1 when born, falling to 0 at the end of its life.</summary>
    public readonly float Remaining => Lifetime > 0 ? Math.Clamp(1f - Age / Lifetime, 0f, 1f) : 0f;
}

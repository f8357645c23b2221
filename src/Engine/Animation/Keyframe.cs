using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A keyed value at a clip time. For the Active property, Value.X above 0.5 means active.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

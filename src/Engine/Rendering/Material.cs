/*
 * Stores each property as a Vector4 under its name, whatever its type, so setters of different
 * types overwrite one another and getters reinterpret the same four numbers. A name that was never
 * set reads as zero, or as Color.Clear for a colour.
 */
using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A named bag of shader properties (floats, integers, colours, vectors), shared by whatever uses it.</summary>
public sealed class Material
{
    readonly Dictionary<string, Vector4> values = new();

    public Material(string name) => Name = name;

    public string Name { get; set; }

    public bool HasProperty(string property) => values.ContainsKey(property);

    public void SetFloat(string property, float value) => values[property] = new Vector4(value, 0, 0, 0);
    public float GetFloat(string property) => values.TryGetValue(property, out var v) ? v.X : 0f;

    public void SetInt(string property, int value) => SetFloat(property, value);
    /// <summary>
    /// Integers travel through a float, which is exact only up to 2^24 in magnitude: 16,777,217
    /// comes back as 16,777,216.
    /// </summary>
    public int GetInt(string property) => (int)MathF.Round(GetFloat(property));

    public void SetVector(string property, Vector4 value) => values[property] = value;
    public Vector4 GetVector(string property) => values.GetValueOrDefault(property);

    public void SetColor(string property, Color value) => values[property] = new Vector4(value.R, value.G, value.B, value.A);
    public Color GetColor(string property) => values.TryGetValue(property, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;
}

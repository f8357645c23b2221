using System.Globalization;

namespace SeafoodPlant.Tools.Raster;

/// <summary>A colour with straight alpha, each channel 0–1. It is also a paint of one colour.</summary>
public readonly record struct Rgba(double R, double G, double B, double A = 1) : IPaint
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>"#rrggbb", the way colours are picked in a paint program.</summary>
    public static Rgba Hex(string hex, double alpha = 1)
    {
        int v = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new((v >> 16 & 0xFF) / 255.0, (v >> 8 & 0xFF) / 255.0, (v & 0xFF) / 255.0, alpha);
    }

    public Rgba Mix(Rgba other, double t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    public Rgba Lighter(double t) => Mix(White with { A = A }, t);
    public Rgba Darker(double t) => Mix(Black with { A = A }, t);
    public Rgba WithAlpha(double a) => this with { A = a };

    public Rgba At(double x, double y) => this;
}

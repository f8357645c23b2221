namespace SeafoodPlant.Tools.Raster;

/// <summary>
/// Sine and cosine of angles in turns from a polynomial, so that every machine places the
/// corners of stars and cogs on the same bits and builds the same pictures.
/// </summary>
public static class Turns
{
    public static double Sin(double turns)
    {
        double t = turns - Math.Floor(turns); // [0, 1)
        // Fold to a quarter turn either side of zero, where the series converges fast.
        double x = t < 0.25 ? t : t < 0.75 ? 0.5 - t : t - 1;
        double r = x * 2 * Math.PI;
        double r2 = r * r;
        return r * (1 - r2 / 6 * (1 - r2 / 20 * (1 - r2 / 42 * (1 - r2 / 72 * (1 - r2 / 110 * (1 - r2 / 156))))));
    }

    public static double Cos(double turns) => Sin(turns + 0.25);

    /// <summary>The point at a distance and an angle from a centre; a quarter turn points down the picture.</summary>
    public static (double X, double Y) Polar(double cx, double cy, double radius, double turns) =>
        (cx + radius * Cos(turns), cy + radius * Sin(turns));
}

/*
 * Blends between neighbouring colour stops, which must come in ascending order because At settles
 * on the first stop not below t.
 */
namespace SeafoodPlant.Tools.Raster;

/// <summary>Colour stops along 0–1, shared by the linear and radial paints.</summary>
public sealed class Gradient
{
    readonly (double At, Rgba Colour)[] stops;

    public Gradient(params (double At, Rgba Colour)[] stops)
    {
        if (stops.Length < 2) throw new ArgumentException("A gradient needs two stops or more");
        this.stops = stops;
    }

    public Rgba At(double t)
    {
        if (t <= stops[0].At) return stops[0].Colour;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At) continue;
            var (a, b) = (stops[i - 1], stops[i]);
            // Here a.At < t <= b.At, so the divisor stays above zero even where stops share a
            // position; stops at 0.2 and 0.6 with t = 0.3 give 0.25.
            return a.Colour.Mix(b.Colour, (t - a.At) / (b.At - a.At));
        }
        return stops[^1].Colour;
    }
}

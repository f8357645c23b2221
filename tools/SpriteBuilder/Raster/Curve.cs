namespace SeafoodPlant.Tools.Raster;

/// <summary>Points along curves, for polygons and strokes with smooth sides.</summary>
public static class Curve
{
    /// <summary>A quadratic Bézier from a through the pull of control to b, as steps + 1 points.</summary>
    public static IEnumerable<(double X, double Y)> Quadratic((double X, double Y) a, (double X, double Y) control, (double X, double Y) b, int steps = 12)
    {
        for (int i = 0; i <= steps; i++)
        {
            double t = (double)i / steps, u = 1 - t;
            yield return (u * u * a.X + 2 * u * t * control.X + t * t * b.X, u * u * a.Y + 2 * u * t * control.Y + t * t * b.Y);
        }
    }

    /// <summary>Points on a circle's arc from one angle to another, in turns, ends included.</summary>
    public static IEnumerable<(double X, double Y)> Arc(double cx, double cy, double radius, double from, double to, int steps = 16)
    {
        for (int i = 0; i <= steps; i++) yield return Turns.Polar(cx, cy, radius, from + (to - from) * i / steps);
    }

    /// <summary>Corners alternating between an outer and an inner radius: stars, and with many points, cogs.</summary>
    public static (double X, double Y)[] Star(double cx, double cy, int points, double outer, double inner, double startTurns = -0.25)
    {
        var corners = new (double, double)[points * 2];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Turns.Polar(cx, cy, i % 2 == 0 ? outer : inner, startTurns + i / (2.0 * points));
        return corners;
    }
}

/*
 * Takes the smallest distance to the line's segments and subtracts half the width, which is what
 * rounds the ends and joins.
 */
namespace SeafoodPlant.Tools.Raster;

/// <summary>An open line through points with round ends and joins, of a given width: handles, ticks, needles.</summary>
public sealed class Stroke : Shape
{
    readonly (double X, double Y)[] points;
    readonly double halfWidth;

    public Stroke(double width, params (double X, double Y)[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A stroke needs two points or more");
        this.points = points;
        halfWidth = width / 2;
    }

    public override double Distance(double x, double y)
    {
        double best = double.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            var (ax, ay) = points[i - 1];
            var (bx, by) = points[i];
            double ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
            double lengthSquared = ex * ex + ey * ey;
            // The clamp keeps the nearest point between the segment's ends. Two equal points would
            // divide zero by zero, so t = 0 measures to the point itself and draws a dot.
            double t = lengthSquared == 0 ? 0 : Math.Clamp((wx * ex + wy * ey) / lengthSquared, 0, 1);
            double dx = wx - ex * t, dy = wy - ey * t;
            // Squares keep the same order as distances, so one root after the loop is enough.
            best = Math.Min(best, dx * dx + dy * dy);
        }
        return Math.Sqrt(best) - halfWidth;
    }
}

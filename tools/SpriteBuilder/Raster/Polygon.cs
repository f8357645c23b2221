namespace SeafoodPlant.Tools.Raster;

/// <summary>A closed polygon, convex or not, by its corners in order; exact distance to its nearest side.</summary>
public sealed class Polygon : Shape
{
    readonly (double X, double Y)[] points;

    public Polygon(params (double X, double Y)[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three corners or more");
        this.points = points;
    }

    public override double Distance(double x, double y)
    {
        double best = double.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (ax, ay) = points[i];
            var (bx, by) = points[j];
            double ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
            double t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
            double dx = wx - ex * t, dy = wy - ey * t;
            best = Math.Min(best, dx * dx + dy * dy);
            // Crossing count of a ray to the right, for inside or out.
            if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
        }
        return inside ? -Math.Sqrt(best) : Math.Sqrt(best);
    }
}

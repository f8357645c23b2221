/*
 * Folds the point into one quadrant about the centre and measures from a box shrunk by the radius.
 */
namespace SeafoodPlant.Tools.Raster;

/// <summary>An axis-aligned rectangle from its left, top, right and bottom, with rounded corners.</summary>
public sealed class RoundBox : Shape
{
    readonly double cx, cy, hw, hh, radius;

    public RoundBox(double left, double top, double right, double bottom, double radius = 0)
    {
        cx = (left + right) / 2;
        cy = (top + bottom) / 2;
        hw = (right - left) / 2;
        hh = (bottom - top) / 2;
        // A radius above half the shorter side is cut to it: a 55 by 35 box asked for 18 gets
        // 17.5.
        this.radius = Math.Min(radius, Math.Min(hw, hh));
    }

    public override double Distance(double x, double y)
    {
        double qx = Math.Abs(x - cx) - hw + radius, qy = Math.Abs(y - cy) - hh + radius;
        double ox = Math.Max(qx, 0), oy = Math.Max(qy, 0);
        // Outside the shrunk box the root counts; inside it the root is zero and the nearer side's
        // negative distance counts.
        return Math.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0) - radius;
    }
}

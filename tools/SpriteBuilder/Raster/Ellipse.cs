namespace SeafoodPlant.Tools.Raster;

/// <summary>An ellipse; its distance is a first-order estimate, exact on the edge, which is where coverage is read.</summary>
public sealed class Ellipse(double cx, double cy, double rx, double ry) : Shape
{
    public override double Distance(double x, double y)
    {
        double px = (x - cx) / rx, py = (y - cy) / ry;
        double k0 = Math.Sqrt(px * px + py * py);
        double k1 = Math.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        return k1 == 0 ? -Math.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }
}

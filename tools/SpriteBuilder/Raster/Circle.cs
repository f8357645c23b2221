/*
 * Subtracts the radius from the distance to the centre, so the centre itself gives -radius.
 */
namespace SeafoodPlant.Tools.Raster;

public sealed class Circle(double cx, double cy, double radius) : Shape
{
    public override double Distance(double x, double y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;
}

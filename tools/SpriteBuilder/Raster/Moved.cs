/*
 * Shifts the queried point back by the offset, which moves the shape forward by it.
 */
namespace SeafoodPlant.Tools.Raster;

public sealed class Moved(Shape shape, double dx, double dy) : Shape
{
    public override double Distance(double x, double y) => shape.Distance(x - dx, y - dy);
}

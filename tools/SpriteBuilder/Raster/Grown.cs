/*
 * Lowers the distance everywhere, which pushes its zero line outwards by that amount.
 */
namespace SeafoodPlant.Tools.Raster;

public sealed class Grown(Shape shape, double by) : Shape
{
    public override double Distance(double x, double y) => shape.Distance(x, y) - by;
}

/*
 * Folds a shape's distance about its edge, so points within halfWidth on either side count as
 * inside.
 */
namespace SeafoodPlant.Tools.Raster;

public sealed class Edge(Shape shape, double halfWidth) : Shape
{
    public override double Distance(double x, double y) => Math.Abs(shape.Distance(x, y)) - halfWidth;
}

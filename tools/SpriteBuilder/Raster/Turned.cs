namespace SeafoodPlant.Tools.Raster;

/// <summary>A shape turned about a point; a positive angle turns clockwise on the picture (y runs down).</summary>
public sealed class Turned(Shape shape, double turns, double cx, double cy) : Shape
{
    readonly double cos = Turns.Cos(turns), sin = Turns.Sin(turns);

    public override double Distance(double x, double y)
    {
        double px = x - cx, py = y - cy;
        return shape.Distance(cx + px * cos + py * sin, cy - px * sin + py * cos);
    }
}

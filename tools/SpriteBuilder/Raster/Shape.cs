namespace SeafoodPlant.Tools.Raster;

/// <summary>
/// A region given by its signed distance: negative inside, positive outside, in design units.
/// The distance gives both the anti-aliased edge and, grown or blurred, outlines and shadows.
/// </summary>
public abstract class Shape
{
    public abstract double Distance(double x, double y);

    public Shape Moved(double dx, double dy) => new Moved(this, dx, dy);
    public Shape Turned(double turns, double cx, double cy) => new Turned(this, turns, cx, cy);

    /// <summary>The shape grown outwards (negative: shrunk inwards), its corners rounded by the amount.</summary>
    public Shape Grown(double by) => new Grown(this, by);

    /// <summary>A band of the given width along the shape's edge.</summary>
    public Shape Edge(double width) => new Edge(this, width / 2);

    public Shape Or(Shape other) => new Combined(this, other, Combination.Union);
    public Shape And(Shape other) => new Combined(this, other, Combination.Intersection);
    public Shape Minus(Shape other) => new Combined(this, other, Combination.Difference);

    public static Shape Union(params Shape[] shapes)
    {
        var all = shapes[0];
        for (int i = 1; i < shapes.Length; i++) all = all.Or(shapes[i]);
        return all;
    }
}

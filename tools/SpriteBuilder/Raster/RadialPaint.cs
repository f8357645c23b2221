namespace SeafoodPlant.Tools.Raster;

/// <summary>A gradient outwards from a centre to a radius.</summary>
public sealed class RadialPaint(double cx, double cy, double radius, Gradient gradient) : IPaint
{
    public Rgba At(double x, double y) => gradient.At(Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius);
}

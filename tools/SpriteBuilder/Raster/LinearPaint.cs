namespace SeafoodPlant.Tools.Raster;

/// <summary>A gradient from one point to another, constant across the line between them.</summary>
public sealed class LinearPaint(double x0, double y0, double x1, double y1, Gradient gradient) : IPaint
{
    readonly double lengthSquared = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);

    /// <summary>Top to bottom: the usual light-from-above shading.</summary>
    public static LinearPaint Vertical(double top, double bottom, Rgba upper, Rgba lower) =>
        new(0, top, 0, bottom, new Gradient((0, upper), (1, lower)));

    public Rgba At(double x, double y) => gradient.At(((x - x0) * (x1 - x0) + (y - y0) * (y1 - y0)) / lengthSquared);
}

using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// The house style every icon shares: a soft shadow below, one dark ink outline round the
/// whole silhouette, bodies lit from above, and a white gloss on their upper part.
/// </summary>
public static class Look
{
    public static readonly Rgba Ink = Rgba.Hex("#1f2a4c");
    public static readonly Rgba Shadow = Rgba.Hex("#0a1230", 0.38);
    public const double OUTLINE = 3.6;

    /// <summary>The drop shadow and the ink outline of the icon's whole silhouette, painted before its parts.</summary>
    public static void Sticker(Canvas c, Shape silhouette, double outline = OUTLINE, double drop = 3.2)
    {
        c.Fill(silhouette.Grown(outline).Moved(0, drop), Shadow, blur: 2.4 * drop);
        c.Fill(silhouette.Grown(outline), Ink);
    }

    /// <summary>A body in its colour, lighter at the top edge and a little darker at the bottom.</summary>
    public static void Body(Canvas c, Shape shape, Rgba colour, double top, double bottom, double light = 0.35, double dark = 0.18) =>
        c.Fill(shape, LinearPaint.Vertical(top, bottom, colour.Lighter(light), colour.Darker(dark)));

    /// <summary>White fading downwards from the top of the shape: the shine of a glossy surface.</summary>
    public static void Gloss(Canvas c, Shape shape, double top, double bottom, double opacity = 0.55, Shape? clip = null) =>
        c.Fill(shape, LinearPaint.Vertical(top, bottom, Rgba.White.WithAlpha(opacity), Rgba.White.WithAlpha(0)), clip: clip);

    /// <summary>Everything above a line, to cut a highlight to the upper part of a shape.</summary>
    public static Shape Above(double y) => new RoundBox(-1e4, -1e4, 1e4, y);

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Canvas c, double x, double y, double size, double opacity = 1)
    {
        var twinkle = new Polygon(Curve.Star(x, y, 4, size, size * 0.28));
        c.Fill(twinkle.Grown(size * 0.12), Rgba.White.WithAlpha(0.5 * opacity), blur: size * 0.5);
        c.Fill(twinkle, Rgba.White.WithAlpha(opacity));
    }

    /// <summary>Shade falling inside a shape from its upper edge, as if it were sunk into the surface.</summary>
    public static void InnerShadow(Canvas c, Shape shape, double depth, Rgba colour) =>
        c.Fill(Shape.Union(shape.Edge(0.01), shape.Minus(shape.Moved(0, depth))), colour, blur: depth * 1.6, clip: shape);
}

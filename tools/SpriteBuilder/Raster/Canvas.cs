using SeafoodPlant.Engine;

namespace SeafoodPlant.Tools.Raster;

/// <summary>
/// A picture being painted, in design units that map onto its pixels. Shapes go on one over
/// the other (source over); each pixel's coverage comes from the shape's distance at the pixel's
/// centre, which gives an edge one pixel soft, or wider for blurred shadows and glows.
/// </summary>
public sealed class Canvas
{
    readonly double[] pixels; // premultiplied red, green, blue, alpha
    readonly double scale;
    readonly double left, top;

    /// <summary>
    /// A transparent picture of the given pixel size, <paramref name="unitsAcross"/> design units
    /// wide, its top left corner at (<paramref name="left"/>, <paramref name="top"/>) in those units.
    /// </summary>
    public Canvas(int width, int height, double unitsAcross, double left = 0, double top = 0)
    {
        Width = width;
        Height = height;
        scale = width / unitsAcross;
        this.left = left;
        this.top = top;
        pixels = new double[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Paints the shape; <paramref name="blur"/> (design units) spreads its edge for shadows and
    /// glows, and <paramref name="clip"/>, when given, keeps the paint inside another shape's sharp edge.
    /// </summary>
    public void Fill(Shape shape, IPaint paint, double blur = 0, double opacity = 1, Shape? clip = null)
    {
        double soft = Math.Max(blur * scale, 1);
        for (int py = 0; py < Height; py++)
        {
            double y = (py + 0.5) / scale + top;
            for (int px = 0; px < Width; px++)
            {
                double x = (px + 0.5) / scale + left;
                double d = shape.Distance(x, y) * scale;
                if (d >= soft / 2) continue;
                double cover = Coverage(d, soft) * opacity;
                if (clip != null) cover *= Coverage(clip.Distance(x, y) * scale, 1);
                if (cover <= 0) continue;
                Blend((py * Width + px) * 4, paint.At(x, y), cover);
            }
        }
    }

    static double Coverage(double d, double soft)
    {
        double t = Math.Clamp(0.5 - d / soft, 0, 1);
        // A plain ramp across one pixel; a smooth step for the long fall-off of a blur.
        return soft <= 1 ? t : t * t * (3 - 2 * t);
    }

    void Blend(int i, Rgba c, double cover)
    {
        double a = c.A * cover, keep = 1 - a;
        pixels[i] = c.R * a + pixels[i] * keep;
        pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
        pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    /// <summary>The picture as 8-bit straight-alpha RGBA rows from the top; clear pixels are all zero.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            double a = pixels[i + 3];
            byte alpha = ToByte(a);
            if (alpha == 0) continue;
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
            bytes[i + 3] = alpha;
        }
        return bytes;
    }

    public byte[] ToPng() => PngWriter.Rgba8(ToRgba8(), Width, Height);

    static byte ToByte(double v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven);
}

using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// Nine-slice button faces, drawn in pixels: an ink outline, a glossy face and a darker lip below
/// it, so the button looks raised and pressable. The corners and the lip sit in the fixed border.
/// </summary>
public static class Buttons
{
    const int WIDTH = 88, HEIGHT = 96, RADIUS = 26, LIP = 10;
    static readonly NineBorder border = new(Left: 32, Bottom: 42, Right: 32, Top: 32);

    public static IEnumerable<Sprite> All()
    {
        yield return Coloured("btn_blue", Rgba.Hex("#2e8ff0"));
        yield return Coloured("btn_green", Rgba.Hex("#47c232"));
        yield return Coloured("btn_orange", Rgba.Hex("#ff9315"));
        yield return Coloured("btn_red", Rgba.Hex("#ee3f35"));
        yield return new("grey_btn_bg", WIDTH, HEIGHT, WIDTH, c => Raised(c, 0, 0, WIDTH, HEIGHT, RADIUS, Rgba.Hex("#a3abb8"), gloss: 0.25), border);
        // Round but for a flat middle of 2 pixels: stretched, it becomes a pill.
        yield return new("btn_round", 104, 104, 104, c => Raised(c, 0, 0, 104, 104, 47.5, Rgba.Hex("#e6f2ff"), gloss: 0.7, lipColour: Rgba.Hex("#6f9bd1")),
            new NineBorder(Left: 51, Bottom: 51, Right: 51, Top: 51));
    }

    static Sprite Coloured(string name, Rgba colour) =>
        new(name, WIDTH, HEIGHT, WIDTH, c => Raised(c, 0, 0, WIDTH, HEIGHT, RADIUS, colour, gloss: 0.45), border);

    /// <summary>The button shape filling a rectangle; the lip defaults to a darker shade of the face.</summary>
    public static void Raised(Canvas c, double left, double top, double right, double bottom, double radius, Rgba colour, double gloss,
        Rgba? lipColour = null, double lipHeight = LIP)
    {
        const double INK = 3.5;
        c.Fill(new RoundBox(left + 0.5, top + 0.5, right - 0.5, bottom - 0.5, radius + INK - 0.5), Look.Ink);
        (left, top, right, bottom) = (left + INK, top + INK, right - INK, bottom - INK);
        var lipShade = lipColour ?? colour.Darker(0.32);
        c.Fill(new RoundBox(left, top, right, bottom, radius), LinearPaint.Vertical(bottom - lipHeight - radius, bottom, lipShade, lipShade.Darker(0.2)));
        double faceBottom = bottom - lipHeight;
        var face = new RoundBox(left, top, right, faceBottom, radius);
        c.Fill(face, LinearPaint.Vertical(top, faceBottom, colour.Lighter(0.3), colour.Darker(0.04)));
        // A rim of light along the top edge, the broad shine of the upper half, a shade along the bottom.
        c.Fill(face.Edge(2.4).And(Look.Above(top + radius * 0.6)), Rgba.White.WithAlpha(0.35), clip: face);
        double middle = (top + faceBottom) / 2;
        Look.Gloss(c, new RoundBox(left + 5, top + 3.5, right - 5, middle, radius - 5), top + 3, middle, gloss, clip: face.Grown(-3));
        c.Fill(face.Edge(1.6).Minus(Look.Above(faceBottom - radius * 0.5)), colour.Darker(0.25).WithAlpha(0.6), clip: face);
    }
}

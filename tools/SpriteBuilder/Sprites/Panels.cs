/*
 * Builds the stretchable backgrounds, plus a plain white square, as sprites whose drawing methods
 * run at render time. Each sprite is as many units wide as it has pixels, so NineBorder values can
 * be read straight against the coordinates in its method. The two must change together: corners,
 * tails and shading that may not distort have to stay inside the borders, and what lies between
 * them should look the same when stretched.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>Nine-slice backgrounds of panels and counters, drawn in pixels.</summary>
public static class Panels
{
    public static IEnumerable<Sprite> All()
    {
        yield return new("currency_bg", 72, 56, 72, CurrencyBg, new NineBorder(Left: 28, Bottom: 27, Right: 28, Top: 27));
        yield return new("panel_frame", 128, 128, 128, Frame, NineBorder.All(44));
        yield return new("panel_header", 176, 84, 176, Header, new NineBorder(Left: 48, Bottom: 40, Right: 48, Top: 34));
        // The left border of 43 ends where the flat middle starts, leaving 2 columns to stretch.
        // Vertically, rows 38 to 42 stretch; the tail starts below them, in the bottom left
        // corner, and keeps its shape.
        yield return new("bubble", 88, 88, 88, Bubble, new NineBorder(Left: 43, Bottom: 46, Right: 43, Top: 38));
        // With a zero border the whole square stretches, and drawing from -1 to 9 keeps its edge
        // pixels solid.
        yield return new("white", 8, 8, 8, c => c.Fill(new RoundBox(-1, -1, 9, 9), Rgba.White), NineBorder.All(0));
    }

    static void CurrencyBg(Canvas c)
    {
        var pill = new RoundBox(0.5, 0.5, 71.5, 55.5, 28);
        c.Fill(pill, Rgba.Hex("#0b1633", 0.55));
        Look.InnerShadow(c, pill, 5, Rgba.Hex("#050a1c", 0.55));
        // Removing what lies above y 40 leaves a thin light on the lower rim only.
        c.Fill(pill.Edge(2).Minus(Look.Above(40)), Rgba.White.WithAlpha(0.18), clip: pill);
    }

    static void Frame(Canvas c)
    {
        var outer = new RoundBox(0.5, 0.5, 127.5, 127.5, 30);
        c.Fill(outer, Look.Ink);
        var rim = new RoundBox(3.5, 3.5, 124.5, 124.5, 27);
        // Shaded only within the top and bottom borders, so a tall panel's sides stretch evenly.
        var blue = Rgba.Hex("#2d6cc4");
        // The stops put plain blue from about y 42 to 86, which encloses the stretched rows 44 to
        // 84. Moving the stops or the border of 44 without the other would stretch the shading
        // too.
        c.Fill(rim, new LinearPaint(0, 0, 0, 128, new Gradient((0, blue.Lighter(0.25)), (0.33, blue), (0.67, blue), (1, blue.Darker(0.3)))));
        c.Fill(rim.Edge(2.4).And(Look.Above(40)), Rgba.White.WithAlpha(0.4), clip: rim);
        var well = new RoundBox(12, 12, 116, 116, 19);
        c.Fill(well.Grown(1.5), Rgba.Hex("#14346e"));
        c.Fill(well, Rgba.Hex("#fff4dc"));
        Look.InnerShadow(c, well, 7, Rgba.Hex("#8a5a2a", 0.35));
    }

    static void Header(Canvas c)
    {
        // Folded tails behind both ends of the band, cut in a V.
        var tails = new Polygon((1.5, 24), (40, 24), (40, 80), (1.5, 80), (14, 52))
            .Or(new Polygon((174.5, 24), (136, 24), (136, 80), (174.5, 80), (162, 52)));
        // The tails are painted first so the band covers their inner ends. They reach in to x 40
        // and 136, inside the 48-pixel side borders, so widening the header leaves the V cuts
        // alone.
        c.Fill(tails.Grown(1), Look.Ink);
        c.Fill(tails.Grown(-2.5), LinearPaint.Vertical(24, 80, Rgba.Hex("#e0700c"), Rgba.Hex("#a8460a")));
        c.Fill(new Polygon((22, 62), (40, 62), (40, 78)).Grown(-0.5), Rgba.Hex("#6e2c06"));
        c.Fill(new Polygon((154, 62), (136, 62), (136, 78)).Grown(-0.5), Rgba.Hex("#6e2c06"));
        Buttons.Raised(c, 18, 0, 158, 68, 16, Rgba.Hex("#ffa21a"), gloss: 0.5, lipHeight: 7);
    }

    static void Bubble(Canvas c)
    {
        // Round but for a flat middle of 2 pixels, so it stretches into a pill.
        var round = new RoundBox(8, 4, 80, 76, 35);
        var tail = new Polygon((16, 54), (30, 70), (6, 84)).Grown(1);
        var bubble = round.Or(tail);
        c.Fill(bubble.Grown(3).Moved(0, 2), Look.Shadow, blur: 4);
        // The outline is 3 rather than Look's 3.6 because the tail's tip, grown by 1, ends at y
        // 85, and 3 more reaches the picture's bottom at 88 exactly.
        c.Fill(bubble.Grown(3), Look.Ink);
        c.Fill(bubble, LinearPaint.Vertical(4, 84, Rgba.White, Rgba.Hex("#dfe9f5")));
        Look.Gloss(c, new RoundBox(20, 9, 68, 31, 11), 9, 31, 0.9, clip: round.Grown(-3));
    }
}

/*
 * Paints the parts of bars and switches, with one method for each sprite that All lists. The
 * stretchable parts use one design unit per pixel, so their nine-slice borders and drawing
 * coordinates can be compared directly; the ring alone is scaled, at 1.25 pixels a unit. Each
 * method works from the ink outline inwards, and clips keep later light and shade off that
 * outline.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>Progress bars, the on/off switch and the ring of a radial progress, drawn in pixels.</summary>
public static class Bars
{
    public static IEnumerable<Sprite> All()
    {
        // The borders leave a middle of 20 by 2 pixels to stretch (56 - 36 and 36 - 34). Rounded
        // ends have to stay inside the borders, or stretching would distort them.
        yield return new("bar_bg", 56, 36, 56, Track, new NineBorder(Left: 18, Bottom: 17, Right: 18, Top: 17));
        yield return new("bar_fill", 48, 28, 48, Fill, new NineBorder(Left: 14, Bottom: 13, Right: 14, Top: 13));
        yield return new("toggle_track", 104, 56, 104, ToggleTrack, new NineBorder(Left: 28, Bottom: 27, Right: 28, Top: 27));
        yield return new("toggle_knob", 52, 52, 52, ToggleKnob, NineBorder.All(25));
        yield return new("ring", 160, 160, 128, Ring);
    }

    static void Track(Canvas c)
    {
        var pill = new RoundBox(0.5, 0.5, 55.5, 35.5, 18);
        c.Fill(pill, Look.Ink);
        var groove = new RoundBox(3, 3, 53, 33, 15);
        c.Fill(groove, LinearPaint.Vertical(3, 33, Rgba.Hex("#14213f"), Rgba.Hex("#2a3a60")));
        Look.InnerShadow(c, groove, 5, Rgba.Black.WithAlpha(0.5));
        // The band straddles the groove's edge, so the clip keeps just its inner 0.75 pixels, and
        // the cut leaves only the lower part.
        c.Fill(groove.Edge(1.5).Minus(Look.Above(24)), Rgba.White.WithAlpha(0.2), clip: groove);
    }

    static void Fill(Canvas c)
    {
        var bar = new RoundBox(0.5, 0.5, 47.5, 27.5, 13.5);
        c.Fill(bar, LinearPaint.Vertical(0, 28, Rgba.Hex("#a6f05a"), Rgba.Hex("#2f9a22")));
        // The blur would spread this shade past the bar's outline; the clip holds it in.
        c.Fill(new RoundBox(0.5, 19, 47.5, 27.5, 13.5).And(bar), Rgba.Hex("#1f7a18", 0.45), blur: 4, clip: bar);
        Look.Gloss(c, new RoundBox(6, 3, 42, 12, 4.5), 3, 13, 0.75);
    }

    static void ToggleTrack(Canvas c)
    {
        var pill = new RoundBox(0.5, 0.5, 103.5, 55.5, 27.5);
        c.Fill(pill, Look.Ink);
        var groove = new RoundBox(4, 4, 100, 52, 24);
        // Near white, so a tint gives the switch its colour: green for on, grey for off.
        c.Fill(groove, LinearPaint.Vertical(4, 52, Rgba.Hex("#e4eaf2"), Rgba.White));
        Look.InnerShadow(c, groove, 7, Rgba.Hex("#0a1230", 0.45));
    }

    static void ToggleKnob(Canvas c)
    {
        var knob = new RoundBox(4.5, 4, 47.5, 45, 20.5);
        // Shadow, ink and face go on in this order, each covering the middle of the last; the
        // lowered shadow stays visible mainly below.
        c.Fill(knob.Grown(3).Moved(0, 2.5), Look.Shadow, blur: 4);
        c.Fill(knob.Grown(3), Look.Ink);
        c.Fill(knob, LinearPaint.Vertical(4, 45, Rgba.White, Rgba.Hex("#cfd9e6")));
        Look.Gloss(c, new RoundBox(13, 7.5, 39, 21.5, 7), 7, 22, 0.95);
    }

    static void Ring(Canvas c)
    {
        // The band runs from radius 40 to 60, and its outline from 37 to 63, just within the 64
        // units between centre and picture edge.
        var band = new Circle(64, 64, 50).Edge(20);
        c.Fill(band.Grown(3), Look.Ink);
        // White, lit from above: the radial fill's tint colours it.
        c.Fill(band, LinearPaint.Vertical(2, 126, Rgba.White, Rgba.Hex("#d6e0ec")));
        // Light follows the band's outer edge at the top, and the next fill shades its inner edge
        // at the bottom.
        c.Fill(new Circle(64, 64, 57).Edge(2.5).And(Look.Above(54)), Rgba.White.WithAlpha(0.9), clip: band);
        c.Fill(new Circle(64, 64, 42).Edge(2).Minus(Look.Above(74)), Rgba.Hex("#9fb0c6", 0.45), blur: 2, clip: band);
    }
}

using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// Pictures of the screens around the game: the loading screen's sea and emblem, the rewarded
/// video's icon, the waiting spinner and the tip's backing.
/// </summary>
public static class NoticeArt
{
    const int SIZE = PlantIcons.SIZE;

    public static IEnumerable<Sprite> All()
    {
        // The 100 is the drawing's width in design units, so 192 pixels give 1.92 pixels to a
        // unit; the logo gets 3.2 from the same grid.
        yield return new("icon_video", SIZE, SIZE, 100, Video);
        yield return new("icon_wait", SIZE, SIZE, 100, Wait);
        yield return new("logo_plant", 320, 320, 100, Logo);
        // One unit is one pixel here, so border and drawing share coordinates. The borders leave
        // 72 - 60 = 12 columns and 64 - 60 = 4 rows to stretch.
        yield return new("tip_bg", 72, 64, 72, TipBg, new NineBorder(Left: 30, Bottom: 30, Right: 30, Top: 30));
        yield return new("bg_sea", 90, 160, 90, Sea);
    }

    static void Video(Canvas c)
    {
        var screen = new RoundBox(8, 18, 92, 80, 16);
        Look.Sticker(c, screen);
        Look.Body(c, screen, Rgba.Hex("#ff4d6a"), 18, 80, light: 0.3, dark: 0.2);
        Look.Gloss(c, screen.Grown(-4).And(Look.Above(46)), 20, 48, 0.45);
        var play = new Polygon((40, 33), (68, 49), (40, 65)).Grown(4);
        c.Fill(play.Moved(0, 2.5), Rgba.Hex("#9c1830", 0.6));
        c.Fill(play, LinearPaint.Vertical(29, 69, Rgba.White, Rgba.Hex("#ffe2e8")));
    }

    static void Wait(Canvas c)
    {
        // Eight beads round a circle, fading behind the leading one: the look of a spinner caught mid-turn.
        const int BEADS = 8;
        for (int i = 0; i < BEADS; i++)
        {
            // Angles are in turns and y runs downwards, so -0.25 is the top and each bead sits an
            // eighth of a turn further clockwise. The cast keeps the division from truncating to
            // zero.
            var (x, y) = Turns.Polar(50, 50, 34, -0.25 + (double)i / BEADS);
            // Dividing by BEADS - 1 lets the last bead reach the full values: size runs from 6 to
            // 11.5 and opacity from 0.3 to 1.
            double size = 6 + 5.5 * i / (BEADS - 1);
            double alpha = 0.3 + 0.7 * i / (BEADS - 1);
            var bead = new Circle(x, y, size);
            // The ink is drawn bead by bead rather than by Look.Sticker, because it has to fade
            // with its own bead.
            c.Fill(bead.Grown(2.8), Look.Ink.WithAlpha(alpha));
            c.Fill(bead, LinearPaint.Vertical(y - size, y + size, Rgba.Hex("#8fe0ff", alpha), Rgba.Hex("#2d8fe0", alpha)));
        }
    }

    internal static void Logo(Canvas c)
    {
        // A fish leaping out of an open crate.
        var crate = new Polygon((18, 56), (82, 56), (76, 92), (24, 92));
        var body = new Ellipse(48, 42, 30, 16).Turned(-0.06, 48, 42);
        var tail = new Polygon((72, 36), (94, 18), (90, 42), (96, 62)).Grown(1.5);
        var fin = new Polygon((38, 28), (52, 14), (60, 30)).Grown(1.5);
        var fish = body.Or(tail).Or(fin);
        Look.Sticker(c, crate.Grown(2).Or(fish), outline: 3.4, drop: 3);
        Look.Body(c, tail, Rgba.Hex("#2d8fe0"), 18, 62, light: 0.3);
        Look.Body(c, fin, Rgba.Hex("#2d8fe0"), 14, 30, light: 0.3);
        c.Fill(body, LinearPaint.Vertical(26, 58, Rgba.Hex("#8fe0ff"), Rgba.Hex("#2a7fd0")));
        c.Fill(new Ellipse(46, 50, 22, 6).Turned(-0.06, 46, 50), Rgba.Hex("#eaf8ff", 0.75));
        // Scales as soft arcs, and the eye.
        for (int i = 0; i < 3; i++)
            c.Fill(new Stroke(1.8, Curve.Arc(52 + 8 * i, 40, 6, 0.62, 0.88, 8).ToArray()), Rgba.Hex("#1c5fa8", 0.55));
        c.Fill(new Circle(28, 38, 5.5), Rgba.White);
        c.Fill(new Circle(27, 38.5, 3), Look.Ink);
        c.Fill(new Circle(26, 37, 1.1), Rgba.White);
        Look.Gloss(c, body.Grown(-3).And(Look.Above(36)), 28, 38, 0.6);
        // The crate in front, with its boards.
        c.Fill(crate.Grown(2), Look.Ink);
        Look.Body(c, crate, Rgba.Hex("#e0a050"), 56, 92, light: 0.25, dark: 0.25);
        for (int i = 1; i < 3; i++)
        {
            double y = 56 + 12 * i;
            c.Fill(new Stroke(2.2, (18 + i * 2, y), (82 - i * 2, y)), Rgba.Hex("#8a5020", 0.8));
        }
        c.Fill(new Stroke(3, (18.5, 57.5), (81.5, 57.5)), Rgba.Hex("#ffd9a0"));
        c.Fill(new RoundBox(44, 70, 56, 78, 2), Rgba.Hex("#ffffff", 0.85));
        Look.Sparkle(c, 86, 76, 8);
        Look.Sparkle(c, 12, 30, 6, 0.8);
    }

    static void TipBg(Canvas c)
    {
        // Near white, so the tip's colour comes from its tint.
        var pill = new RoundBox(0.5, 0.5, 71.5, 63.5, 30);
        c.Fill(pill, Rgba.White);
    }

    static void Sea(Canvas c)
    {
        // The box overshoots the 90 by 160 picture by a unit on each side, so the border pixels
        // are fully covered. The middle colour falls at 0.45 * 160 = 72.
        c.Fill(new RoundBox(-1, -1, 91, 161), new LinearPaint(0, 0, 0, 160,
            new Gradient((0, Rgba.Hex("#5fd0f5")), (0.45, Rgba.Hex("#1f86d0")), (1, Rgba.Hex("#0b3a7a")))));
        // Light falling through the water from above.
        c.Fill(new Polygon((18, -2), (30, -2), (12, 120), (0, 120)), Rgba.White.WithAlpha(0.10), blur: 6);
        c.Fill(new Polygon((48, -2), (56, -2), (52, 110), (40, 110)), Rgba.White.WithAlpha(0.08), blur: 6);
        c.Fill(new Polygon((74, -2), (86, -2), (90, 96), (78, 96)), Rgba.White.WithAlpha(0.09), blur: 6);
        // The sea floor.
        c.Fill(new Ellipse(20, 168, 50, 16).Or(new Ellipse(78, 170, 40, 18)), Rgba.Hex("#062a5c", 0.7), blur: 3);
    }
}

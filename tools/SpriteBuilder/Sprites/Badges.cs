/*
 * Paints each badge with a method of its own, which All hands to a Sprite together with the name,
 * the pixel size and the width in design units. The methods share no state and draw only on the
 * canvas they receive. Paint goes on from back to front, usually the sticker backing, then the
 * body, then details and shine, so moving a call changes what covers what. Coordinates are design
 * units with y running down.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>The currencies of the top bar and the small badges that sit on buttons.</summary>
public static class Badges
{
    public static IEnumerable<Sprite> All()
    {
        // 160 pixels over 100 units make 1.6 pixels a unit. The hot tag's 75 pixels of height at
        // 128 / 96 leave it 56.25 units to draw in.
        yield return new("icon_coin", 160, 160, 100, Coin);
        yield return new("icon_gem", 160, 160, 100, Gem);
        yield return new("icon_star", 160, 160, 100, Star);
        yield return new("icon_add", 112, 112, 100, Add);
        yield return new("red_point", 64, 64, 40, RedPoint);
        yield return new("icon_hot", 128, 75, 96, Hot);
    }

    static void Coin(Canvas c)
    {
        var rim = new Circle(50, 47, 42);
        Look.Sticker(c, rim);
        // 5 and 89 are the rim's top and bottom, 47 - 42 and 47 + 42; they must follow if the
        // circle changes.
        Look.Body(c, rim, Rgba.Hex("#ffc21c"), 5, 89, light: 0.5, dark: 0.12);
        // The coin's edge seen from below the face: a darker crescent under it.
        c.Fill(new Circle(50, 49, 33), Rgba.Hex("#c86a06"));
        // The face ends at 78.5 and the dark circle under it at 82, so 3.5 units show below; at
        // the top the face reaches 14.5 and hides the dark circle's 16.
        var face = new Circle(50, 46.5, 32);
        c.Fill(face, LinearPaint.Vertical(15, 79, Rgba.Hex("#f0a012"), Rgba.Hex("#ffe066")));
        c.Fill(new Circle(50, 46.5, 27).Edge(1.6), Rgba.Hex("#fff3b0", 0.7));
        var emblem = new Polygon(Curve.Star(50, 47.5, 5, 17, 8)).Grown(1.5);
        // The pale copy goes first and 1.8 lower, so only a thin light lip stays visible beneath
        // the emblem.
        c.Fill(emblem.Moved(0, 1.8), Rgba.Hex("#fff6c8"));
        c.Fill(emblem, LinearPaint.Vertical(30, 64, Rgba.Hex("#d77f08"), Rgba.Hex("#f2a516")));
        // Shine: a crescent along the upper left of the rim, and a twinkle.
        var crescent = new Circle(50, 47, 38.5).Minus(new Circle(54.5, 51.5, 38.5));
        // Two equal circles 4.5 units apart on both axes leave a sliver about 6.4 thick at its
        // widest, tapering to nothing at its ends.
        c.Fill(crescent, Rgba.White.WithAlpha(0.75));
        Look.Sparkle(c, 73, 22, 10);
    }

    static void Gem(Canvas c)
    {
        (double, double) tl = (29, 17), tr = (71, 17), r = (92, 38), bottom = (50, 88), l = (8, 38);
        (double, double) il = (37, 38), ir = (63, 38);
        var whole = new Polygon(tl, tr, r, bottom, l);
        Look.Sticker(c, whole.Grown(1.5));
        // This base shows as a 1.5 unit rim around the facets, and backs the soft seams where they
        // meet.
        c.Fill(whole.Grown(1.5), Rgba.Hex("#1a6fd0"));
        c.Fill(new Polygon(tl, tr, ir, il), LinearPaint.Vertical(17, 38, Rgba.Hex("#e4fdff"), Rgba.Hex("#9cf0ff")));
        c.Fill(new Polygon(l, tl, il), Rgba.Hex("#5fd8f7"));
        c.Fill(new Polygon(tr, r, ir), Rgba.Hex("#36b6f0"));
        c.Fill(new Polygon(l, il, bottom), LinearPaint.Vertical(38, 88, Rgba.Hex("#3fc4f5"), Rgba.Hex("#1f86e0")));
        c.Fill(new Polygon(il, ir, bottom), LinearPaint.Vertical(38, 88, Rgba.Hex("#8ae8ff"), Rgba.Hex("#2fa5ee")));
        c.Fill(new Polygon(ir, r, bottom), LinearPaint.Vertical(38, 88, Rgba.Hex("#1f8de6"), Rgba.Hex("#1458c0")));
        // Facet edges catch the light.
        var edges = new Stroke(1.6, l, il, ir, r).Or(new Stroke(1.6, il, bottom)).Or(new Stroke(1.6, ir, bottom))
            .Or(new Stroke(1.6, tl, il)).Or(new Stroke(1.6, tr, ir));
        // The lines are joined into one shape before painting, so the translucent white doesn't
        // build up where they cross.
        c.Fill(edges, Rgba.White.WithAlpha(0.45));
        c.Fill(new Polygon((33, 21), (52, 21), (40, 33)), Rgba.White.WithAlpha(0.8));
        Look.Sparkle(c, 78, 17, 11);
    }

    static void Star(Canvas c)
    {
        // Growing the polygon rounds its tips and adds to its reach: the top one ends at 52 - 41 -
        // 3.5 = 7.5.
        var star = new Polygon(Curve.Star(50, 52, 5, 41, 19.5)).Grown(3.5);
        Look.Sticker(c, star);
        Look.Body(c, star, Rgba.Hex("#ffb300"), 8, 92, light: 0.3, dark: 0.12);
        var inner = new Polygon(Curve.Star(50, 53, 5, 27, 13)).Grown(2.5);
        c.Fill(inner, LinearPaint.Vertical(24, 80, Rgba.Hex("#fff6a0"), Rgba.Hex("#ffcf24")));
        // Turning about the ellipse's own centre tilts it without moving it; -0.1 is 36 degrees
        // anticlockwise.
        var gloss = new Ellipse(37, 34, 9, 3.6).Turned(-0.1, 37, 34);
        c.Fill(gloss, Rgba.White.WithAlpha(0.7));
        c.Fill(new Circle(27, 43, 2.8), Rgba.White.WithAlpha(0.8));
    }

    static void Add(Canvas c)
    {
        var button = new Circle(50, 47, 41);
        Look.Sticker(c, button, outline: 5, drop: 4);
        c.Fill(button, Rgba.Hex("#258a1c"));
        // Both circles start at y = 6, but this one ends at 81 and the dark one at 88, which
        // leaves a lip 7 units deep at the bottom.
        var top = new Circle(50, 43.5, 37.5);
        Look.Body(c, top, Rgba.Hex("#4fc82a"), 6, 81, light: 0.4, dark: 0.05);
        Look.Gloss(c, new Ellipse(50, 26, 27, 14), 12, 40, 0.5);
        // The arms cross at (50, 43.5), the centre of the top circle, and their round ends add 7.5
        // units each way.
        var plus = new Stroke(15, (50, 24), (50, 63)).Or(new Stroke(15, (30.5, 43.5), (69.5, 43.5)));
        c.Fill(plus.Moved(0, 3), Rgba.Hex("#1b6a14", 0.7));
        c.Fill(plus, LinearPaint.Vertical(24, 63, Rgba.White, Rgba.Hex("#e6f5de")));
    }

    static void RedPoint(Canvas c)
    {
        var dot = new Circle(20, 19, 16.5);
        c.Fill(dot.Moved(0, 1.5), Look.Shadow, blur: 3);
        // Each disc covers the middle of the one before: ink to radius 18, white to 16.5 and red
        // to 12.5 leave a white ring 4 units wide.
        c.Fill(dot.Grown(1.5), Look.Ink);
        c.Fill(dot, Rgba.White);
        var red = new Circle(20, 19, 12.5);
        Look.Body(c, red, Rgba.Hex("#f4261e"), 6.5, 31.5, light: 0.35, dark: 0.15);
        c.Fill(new Ellipse(16, 13.5, 5.5, 3.2).Turned(-0.08, 16, 13.5), Rgba.White.WithAlpha(0.8));
    }

    static void Hot(Canvas c)
    {
        // Growing by 5 rounds the corners and stretches the tag from y = 5 to 49, the range given
        // to the body below.
        var tag = new Polygon((14, 28), (28, 10), (86, 10), (86, 44), (28, 44)).Grown(5);
        var hole = new Circle(25, 27, 4);
        Look.Sticker(c, tag, outline: 3.2, drop: 3);
        Look.Body(c, tag, Rgba.Hex("#ff6a10"), 5, 49, light: 0.35, dark: 0.12);
        // The overlap with the shrunken tag keeps the shine 2 units clear of the slanted left side
        // and the edge.
        Look.Gloss(c, new RoundBox(22, 8, 89, 24, 7).And(tag.Grown(-2)), 8, 26, 0.55);
        // The hole is painted on, not cut out, so the tag stays opaque there.
        c.Fill(hole.Grown(3.2), Look.Ink);
        c.Fill(hole, Rgba.Hex("#ffe9c4"));
    }
}

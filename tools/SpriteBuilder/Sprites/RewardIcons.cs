/*
 * Draws the shop, mission, gift and VIP icons on the same 100-unit grid as PlantIcons. All only
 * describes the sprites; Sprite.Render runs the drawing methods. Each one outlines the union of
 * its main shapes once through Look.Sticker, then lays colours over that ink from the rearmost
 * part to the foremost. Moving a fill changes what it hides, so joints between parts depend on the
 * order of the calls.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>Menu icons of what the player is given or sold: shop, missions, gifts and the VIP crown.</summary>
public static class RewardIcons
{
    const int SIZE = PlantIcons.SIZE;

    public static IEnumerable<Sprite> All()
    {
        yield return new("icon_shop", SIZE, SIZE, 100, Shop);
        yield return new("icon_mission", SIZE, SIZE, 100, Mission);
        yield return new("icon_gift", SIZE, SIZE, 100, Gift);
        yield return new("icon_vip", SIZE, SIZE, 100, Vip);
    }

    static void Shop(Canvas c)
    {
        // From 0.5 to 1 turn the arc passes over the top, as y runs downwards, and ends at (35,
        // 36) and (65, 36). The bag, painted later from y 32, hides both ends, and the two studs
        // sit just below them.
        var handle = new Stroke(6.5, Curve.Arc(50, 36, 15, 0.5, 1, 20).ToArray());
        var bag = new Polygon((22, 36), (78, 36), (84, 88), (16, 88)).Grown(4);
        Look.Sticker(c, handle.Or(bag));
        Look.Body(c, handle, Rgba.Hex("#b2431e"), 17, 40, light: 0.2);
        Look.Body(c, bag, Rgba.Hex("#ff5a4e"), 32, 92, light: 0.25);
        c.Fill(bag.And(Look.Above(45)), Rgba.Hex("#ff8a5c"));
        // The seam is drawn wider than the bag and cut by it, so it follows the slanted sides.
        c.Fill(new RoundBox(10, 45, 90, 47.5).And(bag), Rgba.Hex("#c8332a"));
        c.Fill(new Circle(35, 40.5, 2.8), Look.Ink);
        c.Fill(new Circle(65, 40.5, 2.8), Look.Ink);
        // Two circles make the lobes and a triangle the point; joined as one shape, they take a
        // single gradient and a single shadow without seams.
        var heart = new Circle(43.5, 61, 7.5).Or(new Circle(56.5, 61, 7.5))
            .Or(new Polygon((36.7, 64.5), (63.3, 64.5), (50, 78)).Grown(1.2));
        c.Fill(heart.Moved(0, 2), Rgba.Hex("#b02a22", 0.6));
        c.Fill(heart, LinearPaint.Vertical(53, 79, Rgba.White, Rgba.Hex("#ffe3dc")));
        Look.Gloss(c, new RoundBox(21, 36, 30, 84, 4.5), 36, 84, 0.45);
    }

    static void Mission(Canvas c)
    {
        var pole = new RoundBox(20, 10, 28, 88, 4);
        var knob = new Circle(24, 9, 6.5);
        // The top edge runs left to right and the bottom edge right to left, so the joined points
        // go once round the cloth. With both in the same direction the outline would cross itself.
        var flag = new Polygon(Curve.Quadratic((27, 16), (56, 2), (88, 20))
            .Concat(Curve.Quadratic((88, 56), (58, 40), (27, 54))).ToArray());
        var foot = new RoundBox(9, 84, 39, 94, 5);
        Look.Sticker(c, Shape.Union(pole, knob, flag, foot));
        Look.Body(c, flag, Rgba.Hex("#ff4545"), 6, 56, light: 0.3);
        // The cloth's fold: a darker band where the wave turns away.
        c.Fill(new Ellipse(75, 38, 10, 30).And(flag), Rgba.Hex("#b8242a", 0.35), blur: 8);
        var badge = new Circle(54, 30, 12.5);
        c.Fill(badge.Moved(0, 1.5), Rgba.Hex("#a01c22", 0.6));
        c.Fill(badge, LinearPaint.Vertical(17, 43, Rgba.White, Rgba.Hex("#ffe4dc")));
        var star = new Polygon(Curve.Star(54, 30.8, 5, 8.5, 3.8)).Grown(0.8);
        c.Fill(star, LinearPaint.Vertical(21, 40, Rgba.Hex("#ffd84a"), Rgba.Hex("#ff9f0a")));
        // The pole follows the flag to cover the cloth's left edge, which starts at x 27 under a
        // pole ending at 28. Knob and foot then cover the pole's ends.
        Look.Body(c, pole, Rgba.Hex("#9aa6b8"), 10, 88, light: 0.4);
        c.Fill(new RoundBox(21.5, 14, 23.5, 84, 1), Rgba.White.WithAlpha(0.55));
        Look.Body(c, knob, Rgba.Hex("#ffc21c"), 2, 16, light: 0.5);
        Look.Body(c, foot, Rgba.Hex("#6e7b90"), 84, 94, light: 0.35);
    }

    static void Gift(Canvas c)
    {
        // The loops mirror each other about x 50: centres 13 to either side and opposite turns.
        var loopL = new Ellipse(37, 24, 14.5, 8.5).Turned(0.08, 37, 24);
        var loopR = new Ellipse(63, 24, 14.5, 8.5).Turned(-0.08, 63, 24);
        var lid = new RoundBox(11, 33, 89, 51, 5);
        var box = new RoundBox(17, 47, 83, 91, 5);
        Look.Sticker(c, Shape.Union(loopL, loopR, lid, box));
        var ribbon = Rgba.Hex("#ffd02a");
        foreach (var loop in new[] { loopL, loopR })
        {
            Look.Body(c, loop, ribbon, 15, 33, light: 0.35);
            // The opening of a loop is painted dark rather than cut out, leaving a ribbon 5.5
            // units wide around it.
            c.Fill(loop.Grown(-5.5), Rgba.Hex("#d9951a"));
        }
        Look.Body(c, box, Rgba.Hex("#e8344f"), 47, 91, light: 0.15);
        // The shade starts at 50 but the lid, painted next, reaches 51, so only the part from 51
        // to 54 shows, as the lid's shadow on the box.
        c.Fill(new RoundBox(17, 50, 83, 54).And(box), Rgba.Hex("#9e1a35", 0.55));
        Look.Body(c, lid, Rgba.Hex("#ff4a64"), 33, 51, light: 0.3);
        // The ribbon is one strip over lid and box, so it must come after both; the darker bar
        // below then marks the lid's edge on it again.
        c.Fill(new RoundBox(42, 33, 58, 91), LinearPaint.Vertical(33, 91, ribbon.Lighter(0.3), ribbon.Darker(0.1)));
        c.Fill(new RoundBox(42, 50, 58, 53.5), Rgba.Hex("#b07a10", 0.5));
        Look.Gloss(c, lid.Grown(-3).And(Look.Above(41)), 35, 42, 0.6);
        var knot = new RoundBox(43, 22, 57, 35, 4);
        // The knot lies inside the silhouette, where the sticker's ink is already painted over, so
        // it needs its own ring.
        c.Fill(knot.Grown(2.5), Look.Ink);
        Look.Body(c, knot, ribbon, 22, 35, light: 0.3);
    }

    static void Vip(Canvas c)
    {
        var crown = new Polygon((13, 33), (33, 53), (50, 23), (67, 53), (87, 33), (80, 74), (20, 74)).Grown(3);
        var band = new RoundBox(17, 68, 83, 88, 5);
        var tips = new Circle(13, 30, 6).Or(new Circle(50, 19, 6.5)).Or(new Circle(87, 30, 6));
        Look.Sticker(c, Shape.Union(crown, band, tips));
        Look.Body(c, crown, Rgba.Hex("#ffc01c"), 18, 76, light: 0.45);
        // Cut at 52 with the fade ending at 56, the shine is down to about 0.06 opacity where it
        // stops.
        Look.Gloss(c, crown.Grown(-4).And(Look.Above(52)), 24, 56, 0.45);
        Look.Body(c, band, Rgba.Hex("#f0901a"), 68, 88, light: 0.3);
        c.Fill(new RoundBox(20, 70, 80, 72.5, 1.2), Rgba.White.WithAlpha(0.5));
        // The three balls share one gradient, so the middle one, which starts near y 12, is
        // lighter than the outer two, which start at 24.
        Look.Body(c, tips, Rgba.Hex("#ffd84a"), 12, 36, light: 0.5);
        var ruby = new Circle(50, 78, 5.5);
        c.Fill(ruby.Grown(2), Look.Ink);
        Look.Body(c, ruby, Rgba.Hex("#ff2f5a"), 72, 84, light: 0.4);
        // The side stones sit 19 units either side of the ruby at x 50; each is a diamond built
        // around its own x.
        foreach (double x in new[] { 31.0, 69.0 })
        {
            var sapphire = new Polygon((x, 73), (x + 5, 78), (x, 83), (x - 5, 78));
            c.Fill(sapphire.Grown(2), Look.Ink);
            Look.Body(c, sapphire, Rgba.Hex("#33b6ff"), 73, 83, light: 0.4);
        }
        Look.Sparkle(c, 80, 14, 9);
    }
}

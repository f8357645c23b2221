/*
 * Draws the settings, map, statistics, hand and upgrade icons on the 100-unit grid. All yields one
 * sprite per drawing method, and Sprite.Render supplies the canvas when the picture is needed.
 * Each method gives Look.Sticker the joined silhouette first, then paints parts over that ink from
 * back to front. Shapes computed from others, such as teeth, folds and leaning fingers, rely on
 * shared points or a shared turn, so change those at their source rather than part by part.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>Menu icons of the game's tools: settings, map, statistics, the hint hand and the upgrade arrow.</summary>
public static class ToolIcons
{
    const int SIZE = PlantIcons.SIZE;

    public static IEnumerable<Sprite> All()
    {
        yield return new("icon_settings", SIZE, SIZE, 100, Settings);
        yield return new("icon_map", SIZE, SIZE, 100, Map);
        yield return new("icon_stats", SIZE, SIZE, 100, Stats);
        yield return new("icon_hand", SIZE, SIZE, 100, Hand);
        yield return new("icon_arrow_up", SIZE, SIZE, 100, ArrowUp);
    }

    static void Settings(Canvas c)
    {
        const int TEETH = 8;
        var corners = new List<(double, double)>();
        for (int i = 0; i < TEETH; i++)
        {
            // Each tooth adds four corners in order of angle: root, tip, tip, root. The tips span
            // 0.052 of a turn against 0.084 at the root, so teeth taper, and the next one starts
            // 0.125 further on without overlap.
            double at = (double)i / TEETH;
            corners.Add(Turns.Polar(50, 48, 31, at - 0.042));
            corners.Add(Turns.Polar(50, 48, 41, at - 0.026));
            corners.Add(Turns.Polar(50, 48, 41, at + 0.026));
            corners.Add(Turns.Polar(50, 48, 31, at + 0.042));
        }
        var hole = new Circle(50, 48, 11);
        // The disc of radius 33 fills the hollows between teeth with a round edge. The hole is
        // removed last, since joining the disc afterwards would close it again.
        var cog = new Polygon(corners.ToArray()).Grown(2.5).Or(new Circle(50, 48, 33)).Minus(hole);
        Look.Sticker(c, cog);
        Look.Body(c, cog, Rgba.Hex("#8ea2bf"), 5, 91, light: 0.4, dark: 0.2);
        var face = new Circle(50, 48, 24).Minus(hole);
        c.Fill(new Circle(50, 48, 24).Edge(3), Rgba.Hex("#4e607c", 0.6));
        c.Fill(face, LinearPaint.Vertical(24, 72, Rgba.Hex("#e4ebf5"), Rgba.Hex("#9eb0c8")));
        // This fills the hole and a ring 3.2 wide around it, so it has to follow the face to lie
        // on top. The gloss below leaves the same area out.
        c.Fill(hole.Grown(3.2), Look.Ink);
        Look.Gloss(c, new Circle(50, 48, 21).Minus(hole.Grown(3)).And(Look.Above(42)), 27, 44, 0.7);
    }

    static void Map(Canvas c)
    {
        (double, double) a = (10, 22), b = (37, 14), m = (63, 22), d = (90, 14);
        (double, double) a2 = (10, 86), b2 = (37, 78), m2 = (63, 86), d2 = (90, 78);
        // Neighbouring panels use the same two points for a fold, so they meet without a gap, and
        // moving one of those points moves both panels.
        var left = new Polygon(a, b, b2, a2);
        var middle = new Polygon(b, m, m2, b2);
        var right = new Polygon(m, d, d2, m2);
        var pin = new Circle(71, 36, 10).Or(new Polygon((62, 41), (80, 41), (71, 57)).Grown(0.8));
        var map = left.Or(middle).Or(right).Grown(1.5);
        Look.Sticker(c, map.Or(pin));
        c.Fill(left.Grown(1.5), LinearPaint.Vertical(14, 86, Rgba.Hex("#fff1c2"), Rgba.Hex("#f2d88e")));
        // The middle panel is not grown, and being painted after the left one it covers the 1.5
        // units by which that one crosses the fold.
        c.Fill(middle, LinearPaint.Vertical(14, 86, Rgba.Hex("#e8cf8a"), Rgba.Hex("#d4b266")));
        c.Fill(right.Grown(1.5).And(map), LinearPaint.Vertical(14, 86, Rgba.Hex("#fff1c2"), Rgba.Hex("#f2d88e")));
        // An island, a lake and the dashed way to the pin, printed across the folds.
        var print = map.Grown(-3.5);
        c.Fill(new Ellipse(29, 62, 15, 12).Or(new Circle(40, 54, 8)).And(print), Rgba.Hex("#7ccc5a"));
        c.Fill(new Ellipse(71, 73, 14, 7.5).And(print), Rgba.Hex("#6fc8f0"));
        var way = Curve.Quadratic((24, 58), (44, 22), (64, 42), 8).ToArray();
        // Stepping by two paints every other stretch: points 0 to 1, then 2 to 3, with 1 to 2 left
        // open as the gap. The test on i + 1 keeps the second point inside the array.
        for (int i = 0; i + 1 < way.Length; i += 2) c.Fill(new Stroke(3.4, way[i], way[i + 1]), Rgba.Hex("#e8322a"));
        c.Fill(new Stroke(2.5, b, b2), Rgba.Hex("#a07a30", 0.55));
        c.Fill(new Stroke(2.5, m, m2), Rgba.Hex("#a07a30", 0.55));
        Look.Body(c, pin, Rgba.Hex("#ff3b30"), 26, 57, light: 0.35);
        c.Fill(new Circle(71, 36, 4), Rgba.White);
    }

    static void Stats(Canvas c)
    {
        // The bars stand on y 86 and differ only in their tops, giving heights of 26, 41 and 56.
        var bars = new[]
        {
            (Box: new RoundBox(15, 60, 34, 86, 4), Colour: Rgba.Hex("#33b6ff")),
            (Box: new RoundBox(40.5, 45, 59.5, 86, 4), Colour: Rgba.Hex("#4fcf3a")),
            (Box: new RoundBox(66, 30, 85, 86, 4), Colour: Rgba.Hex("#ffa41c")),
        };
        var axis = new RoundBox(7, 83, 93, 91, 4);
        Look.Sticker(c, Shape.Union(bars[0].Box, bars[1].Box, bars[2].Box, axis));
        foreach (var (box, colour) in bars)
        {
            // One gradient range serves the three bars, so shades match at equal height and a
            // shorter bar starts further into the dark.
            Look.Body(c, box, colour, 18, 86, light: 0.3, dark: 0.2);
            // Taking away the bar moved 4.5 to the right leaves a sliver down the left side: for
            // the first bar, from x 18.5 to 19.5.
            c.Fill(box.Grown(-3.5).And(new RoundBox(0, 0, 100, 100).Minus(box.Moved(4.5, 0))), Rgba.White.WithAlpha(0.4));
        }
        // The axis starts at 83, above the bars' feet at 86, and has to follow them to cover their
        // ends.
        Look.Body(c, axis, Rgba.Hex("#5c6a82"), 83, 91, light: 0.3);
        // The head's base is centred almost exactly on the line's last point (76, 14), and it
        // points up and right like the last stretch.
        var trend = new Stroke(4.5, (14, 48), (36, 32), (52, 38), (76, 14))
            .Or(new Polygon((85, 5), (82.5, 21), (69, 7.5)).Grown(1.2));
        // The trend is not part of the sticker's silhouette, so it brings its own ink, which also
        // sets it off from the bars it crosses.
        c.Fill(trend.Grown(2.4), Look.Ink);
        c.Fill(trend, Rgba.White);
    }

    static void Hand(Canvas c)
    {
        // Drawn upright, then leant a little, the way a hint hand points.
        const double LEAN = -0.04, CX = 52, CY = 60;
        // Each part passes through the same turn about the same point, so the hand leans as a
        // whole. A part added without it would stand askew to the rest.
        Shape Lean(Shape s) => s.Turned(LEAN, CX, CY);
        var index = Lean(new RoundBox(39, 6, 55, 60, 8));
        var palm = Lean(new RoundBox(30, 42, 76, 84, 14));
        var fingers = new[]
        {
            Lean(new RoundBox(53, 44, 79, 58, 7)),
            Lean(new RoundBox(53, 56, 79, 70, 7)),
            Lean(new RoundBox(51, 68, 75, 82, 7)),
        };
        // The thumb folds across the curled fingers.
        var thumb = Lean(new Stroke(13, (32, 72), (56, 63)));
        var cuff = Lean(new RoundBox(32, 80, 74, 96, 5));
        Look.Sticker(c, Shape.Union(index, palm, fingers[0], fingers[1], fingers[2], thumb, cuff));
        // One paint in canvas coordinates is shared by palm, fingers, thumb and index, so the skin
        // tone agrees wherever two of them meet.
        var skin = LinearPaint.Vertical(6, 86, Rgba.Hex("#ffe2c4"), Rgba.Hex("#f6b887"));
        Look.Body(c, cuff, Rgba.Hex("#2f7fe6"), 80, 96, light: 0.3);
        c.Fill(Lean(new RoundBox(32, 80, 74, 83)), Rgba.White.WithAlpha(0.45));
        c.Fill(palm, skin);
        var crease = Rgba.Hex("#c97a4a");
        foreach (var finger in fingers)
        {
            // The crease is a slightly larger copy under the finger. Neighbours overlap by 2
            // units, so each finger's crease draws the line between it and the one above.
            c.Fill(finger.Grown(1.6), crease);
            c.Fill(finger, skin);
        }
        c.Fill(thumb.Grown(1.6), crease);
        c.Fill(thumb, skin);
        // Limiting the crease to the part above the knuckle line at 58 leaves out the finger's
        // lower end, so it runs into the palm without a line across.
        c.Fill(index.Grown(1.6).And(Lean(Look.Above(58))), crease);
        c.Fill(index, skin);
        c.Fill(Lean(new RoundBox(42, 9, 52, 16, 4)), Rgba.Hex("#fff5ec"));
        Look.Gloss(c, Lean(new RoundBox(42, 10, 46, 48, 2)), 10, 48, 0.6);
    }

    static void ArrowUp(Canvas c)
    {
        // The points mirror about x 50; growing by 4 rounds them and takes the height from 11..87
        // to 7..91, the range of the gradient below.
        var arrow = new Polygon((50, 11), (86, 47), (65, 47), (65, 87), (35, 87), (35, 47), (14, 47)).Grown(4);
        Look.Sticker(c, arrow);
        Look.Body(c, arrow, Rgba.Hex("#3cc43a"), 7, 91, light: 0.45, dark: 0.25);
        var inner = new Polygon((50, 20), (75, 44), (58, 44), (58, 81), (42, 81), (42, 44), (25, 44)).Grown(1.5);
        // The lower colour is the arrow's own green at zero opacity, so the lighter face melts
        // into the body instead of ending in an edge.
        c.Fill(inner, LinearPaint.Vertical(18, 82, Rgba.Hex("#9bf07a"), Rgba.Hex("#3cc43a", 0)));
        Look.Gloss(c, arrow.Grown(-3).And(Look.Above(40)), 10, 40, 0.5);
    }
}

/*
 * Draws four menu icons on a grid 100 units wide, with y running downwards. All lists them as
 * sprites, and each private method is the drawing that Sprite.Render later calls with a fresh
 * canvas. The methods follow one pattern: build the main shapes, pass their union to Look.Sticker
 * for shadow and outline, then paint the parts from back to front. A part that should be outlined
 * must be in that union, and details lying inside the silhouette get their own ink ring, made by
 * filling a grown copy first.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>Menu icons of the plant's work: its machines, managers, orders and delivery trucks.</summary>
public static class PlantIcons
{
    /// <summary>
    /// Pixel side of the square icons. NoticeArt, RewardIcons, SettingIcons and ToolIcons take
    /// their own SIZE from this one, so a change here resizes their icons as well; the drawings
    /// stay valid because they are laid out in units, not pixels.
    /// </summary>
    public const int SIZE = 192;

    public static IEnumerable<Sprite> All()
    {
        yield return new("icon_machine", SIZE, SIZE, 100, Machine);
        yield return new("icon_manager", SIZE, SIZE, 100, Manager);
        yield return new("icon_order", SIZE, SIZE, 100, Order);
        yield return new("icon_vehicle", SIZE, SIZE, 100, Vehicle);
    }

    /// <summary>
    /// Paints hopper, housing, fittings, conveyor and crate in that order, so the housing covers
    /// the hopper's foot and the conveyor covers the housing's.
    /// </summary>
    static void Machine(Canvas c)
    {
        var hopper = new Polygon((27, 8), (73, 8), (64, 24), (36, 24)).Grown(2);
        var body = new RoundBox(18, 22, 82, 70, 8);
        var belt = new RoundBox(5, 68, 95, 84, 8);
        var crate = new RoundBox(80, 50, 95, 67, 2.5);
        Look.Sticker(c, Shape.Union(hopper, body, belt, crate));
        // The gradient runs from 6 to 26 because growing the polygon by 2 widens its 8 to 24
        // height by that much at each end.
        Look.Body(c, hopper, Rgba.Hex("#ff9a1f"), 6, 26);
        c.Fill(new RoundBox(22, 20, 78, 26, 3), Rgba.Hex("#2c5fa8"));
        Look.Body(c, body, Rgba.Hex("#3f8be0"), 22, 70, light: 0.3);
        Look.Gloss(c, body.Grown(-3).And(Look.Above(40)), 25, 42, 0.4);
        // A window onto the line inside, a pressure dial and a running lamp.
        var window = new RoundBox(27, 32, 55, 59, 5);
        c.Fill(window.Grown(2.2), Look.Ink);
        c.Fill(window, LinearPaint.Vertical(32, 59, Rgba.Hex("#7fe3ff"), Rgba.Hex("#2c9ad8")));
        // The glare is intersected with the window so it can't spill onto the ink ring.
        c.Fill(new Polygon((30, 56), (30, 44), (52, 34), (52, 42)).And(window), Rgba.White.WithAlpha(0.35));
        var dial = new Circle(67.5, 39, 8);
        c.Fill(dial.Grown(2.2), Look.Ink);
        c.Fill(dial, Rgba.Hex("#f4f8ff"));
        c.Fill(new Stroke(2.4, (67.5, 39), (72, 34.5)), Rgba.Hex("#e8322a"));
        c.Fill(new Circle(67.5, 39, 1.8), Look.Ink);
        c.Fill(new Circle(67.5, 56, 5).Grown(2.2), Look.Ink);
        // The bright centre sits 1.5 units up and to the left of the lamp's own centre, which
        // makes it look domed and lit from above.
        c.Fill(new Circle(67.5, 56, 5), new RadialPaint(66, 54.5, 6, new Gradient((0, Rgba.Hex("#d9ffb0")), (1, Rgba.Hex("#3fcf2c")))));
        // The conveyor: a dark belt over rollers.
        Look.Body(c, belt, Rgba.Hex("#3b4658"), 68, 84, light: 0.25);
        for (int i = 0; i < 5; i++)
        {
            // Five rollers 17.5 apart run from x 15 to 85, even about the middle of the belt at
            // 50.
            var roller = new Circle(15 + i * 17.5, 77, 4.2);
            c.Fill(roller, Rgba.Hex("#aab7c8"));
            c.Fill(new Circle(15 + i * 17.5, 77, 1.6), Rgba.Hex("#5a6679"));
        }
        c.Fill(new RoundBox(9, 69.5, 91, 72, 1.2), Rgba.White.WithAlpha(0.35));
        Look.Body(c, crate, Rgba.Hex("#e7a047"), 50, 67);
        c.Fill(new RoundBox(80, 56, 95, 59.5), Rgba.Hex("#a8601e"));
    }

    /// <summary>
    /// Paints from the shirt upwards: the neck covers the collar's middle, the head covers the
    /// neck's top and the inner halves of the ears, and the cap comes last.
    /// </summary>
    static void Manager(Canvas c)
    {
        var shirt = new RoundBox(15, 71, 85, 96, 17);
        var neck = new RoundBox(42, 60, 58, 76, 4);
        var head = new Circle(50, 49, 24);
        var ears = new Circle(26.5, 51, 6).Or(new Circle(73.5, 51, 6));
        // Cutting the circle at y 40 leaves a flat-bottomed dome. The visor, which spans 34 to 47,
        // is painted later and hides that straight edge.
        var dome = new Circle(50, 41, 25.5).And(Look.Above(40));
        var visor = new Ellipse(50, 40.5, 31, 6.5);
        Look.Sticker(c, Shape.Union(shirt, neck, head, ears, dome, visor));
        Look.Body(c, shirt, Rgba.Hex("#ff8a2a"), 71, 96);
        c.Fill(new Polygon((38, 71), (50, 84), (62, 71)).Grown(1), Rgba.White);
        Look.Body(c, neck, Rgba.Hex("#f0a877"), 60, 76, light: 0, dark: 0.1);
        var skin = Rgba.Hex("#ffc996");
        Look.Body(c, ears, skin, 45, 57, light: 0.2);
        Look.Body(c, head, skin, 25, 73, light: 0.3, dark: 0.08);
        c.Fill(new Ellipse(40, 53, 3, 4), Look.Ink);
        c.Fill(new Ellipse(60, 53, 3, 4), Look.Ink);
        // Both glints are shifted by the same 1 right and 1.5 up, not mirrored, so the eyes seem
        // lit from one side.
        c.Fill(new Circle(41, 51.5, 1.1), Rgba.White);
        c.Fill(new Circle(61, 51.5, 1.1), Rgba.White);
        c.Fill(new Circle(34, 61, 4.5), Rgba.Hex("#ff7b7b", 0.45), blur: 3);
        c.Fill(new Circle(66, 61, 4.5), Rgba.Hex("#ff7b7b", 0.45), blur: 3);
        // A quarter turn points straight down, so the arc from 0.1 to 0.4 is the bottom of the
        // circle and reads as a smile, lowest at y 57 + 9 = 66.
        c.Fill(new Stroke(3, Curve.Arc(50, 57, 9, 0.1, 0.4).ToArray()), Look.Ink);
        Look.Body(c, dome, Rgba.Hex("#2f7fe6"), 15, 41, light: 0.3);
        c.Fill(new Circle(50, 28, 5.5), Rgba.White);
        c.Fill(new Polygon(Curve.Star(50, 28.3, 5, 4, 1.8)), Rgba.Hex("#ffb400"));
        Look.Body(c, visor, Rgba.Hex("#1f5fbf"), 34, 47, light: 0.25);
        Look.Gloss(c, new Ellipse(40, 24, 9, 4).Turned(-0.07, 40, 24), 20, 28, 0.7);
    }

    static void Order(Canvas c)
    {
        var board = new RoundBox(17, 11, 83, 95, 8);
        var clip = new RoundBox(34, 4, 66, 20, 5);
        // The outline takes the whole clip, without its hole, so ink lies behind the hole until
        // the board is painted.
        Look.Sticker(c, board.Or(clip));
        Look.Body(c, board, Rgba.Hex("#c8783a"), 11, 95, light: 0.25);
        var paper = new RoundBox(24, 20, 76, 88, 4);
        c.Fill(paper.Moved(0, 1.5), Rgba.Hex("#7a4318", 0.5));
        c.Fill(paper, LinearPaint.Vertical(20, 88, Rgba.White, Rgba.Hex("#e3eaf4")));
        // The hole spans y 6.5 to 12.5 and the board starts at 11, so ink shows through its upper
        // part and board through the rest.
        Look.Body(c, clip.Minus(new Circle(50, 9.5, 3)), Rgba.Hex("#a9b7ca"), 4, 20, light: 0.45);
        for (int row = 0; row < 3; row++)
        {
            // Rows fall at y 38, 55 and 72. Tick and line are placed relative to y, so the spacing
            // can change here alone, as long as the last row stays above the paper's end at 88.
            double y = 38 + row * 17;
            var tick = new Stroke(5, (29.5, y), (34, y + 4.5), (42, y - 5));
            c.Fill(tick.Grown(1.5), Rgba.Hex("#1f7a2a"));
            c.Fill(tick, Rgba.Hex("#49c43a"));
            c.Fill(new RoundBox(47, y - 2.8, 70, y + 2.8, 2.8), Rgba.Hex("#a8b8cf"));
        }
    }

    /// <summary>
    /// Paints cargo box, cab, chassis and wheels in turn. The chassis has to follow the first two
    /// because it covers their lower edges, and the wheels overlap the chassis.
    /// </summary>
    static void Vehicle(Canvas c)
    {
        var cargo = new RoundBox(5, 22, 63, 72, 6);
        var cab = new Polygon((60, 38), (79, 38), (93, 56), (93, 72), (60, 72)).Grown(2.5);
        var chassis = new RoundBox(4, 66, 96, 80, 5);
        var backWheel = new Circle(25, 80, 11);
        var frontWheel = new Circle(77, 80, 11);
        Look.Sticker(c, Shape.Union(cargo, cab, chassis, backWheel, frontWheel));
        Look.Body(c, cargo, Rgba.Hex("#fdf6ea"), 22, 72, light: 0.2, dark: 0.1);
        // The stripes are as wide as the cargo box and have square ends; they fit because they lie
        // between its rounded corners, which take up only 6 units at top and bottom.
        c.Fill(new RoundBox(5, 44, 63, 54), Rgba.Hex("#ff8a1f"));
        c.Fill(new RoundBox(5, 54, 63, 57), Rgba.Hex("#d85f06"));
        Look.Gloss(c, cargo.Grown(-3).And(Look.Above(36)), 25, 37, 0.8);
        c.Fill(new RoundBox(60, 38, 63, 72), Look.Ink);
        Look.Body(c, cab, Rgba.Hex("#2f86e8"), 36, 74, light: 0.3);
        var window = new Polygon((66, 44), (77, 44), (86, 56), (66, 56)).Grown(1.5);
        c.Fill(window.Grown(1.8), Look.Ink);
        c.Fill(window, LinearPaint.Vertical(43, 57, Rgba.Hex("#d8f6ff"), Rgba.Hex("#67c6f2")));
        c.Fill(new Circle(91.5, 64, 2.8), Rgba.Hex("#ffe066"));
        Look.Body(c, chassis, Rgba.Hex("#46526a"), 66, 80, light: 0.2);
        foreach (var wheel in new[] { backWheel, frontWheel })
        {
            c.Fill(wheel, Rgba.Hex("#262d3a"));
            // Shrinking the wheel of radius 11 gives concentric discs: a rim of 5.5 and a hub of
            // 2.5.
            c.Fill(wheel.Grown(-5.5), Rgba.Hex("#c8d3e0"));
            c.Fill(wheel.Grown(-8.5), Rgba.Hex("#7c889b"));
        }
    }
}

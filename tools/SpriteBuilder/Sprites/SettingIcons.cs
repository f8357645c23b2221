/*
 * Draws the settings icons, the close button, a pale star and a row background. All ties each name
 * and size to a private method that Sprite.Render calls later. The icons use a grid 100 units wide
 * whatever their pixel size, while the row uses one unit per pixel so that its nine-slice border
 * matches its coordinates. Apart from the row, the pictures start with Look.Sticker on the joined
 * silhouette, then paint parts back to front. Angles are fractions of a turn, zero pointing right
 * and growing clockwise.
 */
using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// The pictures of the settings, rate-us and quit panels: one icon per setting, the round close
/// button, a star to tint lit or unlit, and the soft row each setting sits on.
/// </summary>
public static class SettingIcons
{
    const int SIZE = PlantIcons.SIZE;

    public static IEnumerable<Sprite> All()
    {
        yield return new("icon_music", SIZE, SIZE, 100, Music);
        yield return new("icon_sound", SIZE, SIZE, 100, Sound);
        yield return new("icon_vibrate", SIZE, SIZE, 100, Vibrate);
        yield return new("icon_shadow", SIZE, SIZE, 100, Shadow);
        yield return new("icon_restore", SIZE, SIZE, 100, Restore);
        yield return new("icon_privacy", SIZE, SIZE, 100, Privacy);
        yield return new("btn_close", 112, 112, 100, Close);
        yield return new("star_blank", 160, 160, 100, BlankStar);
        // The corners end at 1 + 24 = 25, inside the border of 26, which leaves 44 columns and 20
        // rows to stretch.
        yield return new("panel_row", 96, 72, 96, Row, NineBorder.All(26));
    }

    static void Music(Canvas c)
    {
        var left = new Ellipse(29, 74, 13, 10).Turned(-0.06, 29, 74);
        var right = new Ellipse(71, 66, 13, 10).Turned(-0.06, 71, 66);
        var stems = new Stroke(7, (39, 72), (39, 24)).Or(new Stroke(7, (81, 64), (81, 16)));
        // The beam runs from 35.5 to 84.5, half a stem's width of 3.5 beyond the stem centres at
        // 39 and 81, so its ends are flush with the stems' outer sides.
        var beam = new Polygon((35.5, 20), (84.5, 10), (84.5, 26), (35.5, 36));
        var note = Shape.Union(left, right, stems, beam);
        Look.Sticker(c, note);
        // Heads, stems and beam are coloured as one shape; separate fills would each start their
        // own gradient and show seams.
        Look.Body(c, note, Rgba.Hex("#9b5cff"), 10, 84, light: 0.35, dark: 0.2);
        c.Fill(new Ellipse(25, 70, 5, 3).Turned(-0.1, 25, 70), Rgba.White.WithAlpha(0.7));
        c.Fill(new Ellipse(67, 62, 5, 3).Turned(-0.1, 67, 62), Rgba.White.WithAlpha(0.7));
        c.Fill(new Polygon((39, 24), (81, 15.5), (81, 19.5), (39, 28)), Rgba.White.WithAlpha(0.45));
    }

    static void Sound(Canvas c)
    {
        var box = new RoundBox(12, 37, 32, 63, 4);
        var cone = new Polygon((30, 37), (55, 16), (55, 84), (30, 63)).Grown(2);
        // The arcs reach equally far above and below zero, so they open to the right and are even
        // about y 50. Both are centred on (54, 50), near the mouth of the cone.
        var waves = new Stroke(7, Curve.Arc(54, 50, 18, -0.11, 0.11, 8).ToArray())
            .Or(new Stroke(7, Curve.Arc(54, 50, 32, -0.12, 0.12, 10).ToArray()));
        Look.Sticker(c, Shape.Union(box, cone, waves));
        Look.Body(c, cone, Rgba.Hex("#2e8ff0"), 14, 86, light: 0.35, dark: 0.2);
        // The box is painted over the cone's narrow end, which begins at x 28 inside the box's
        // right edge at 32.
        Look.Body(c, box, Rgba.Hex("#1f6fd0"), 37, 63, light: 0.3);
        Look.Body(c, waves, Rgba.Hex("#33b6ff"), 16, 84, light: 0.4);
        Look.Gloss(c, cone.And(Look.Above(44)), 16, 44, 0.55);
    }

    static void Vibrate(Canvas c)
    {
        var phone = new RoundBox(33, 12, 67, 88, 9);
        // The two zigzags mirror each other about x 50, so a point moved on one side needs its
        // partner moved too: 22 with 78, 16 with 84.
        var shakes = new Stroke(5, (22, 30), (16, 40), (22, 50), (16, 60), (22, 70))
            .Or(new Stroke(5, (78, 30), (84, 40), (78, 50), (84, 60), (78, 70)));
        Look.Sticker(c, phone.Or(shakes));
        Look.Body(c, phone, Rgba.Hex("#47c232"), 12, 88, light: 0.3, dark: 0.25);
        var screen = new RoundBox(38, 20, 62, 74, 4);
        c.Fill(screen, LinearPaint.Vertical(20, 74, Rgba.Hex("#e8fbff"), Rgba.Hex("#9fe2f5")));
        c.Fill(new Circle(50, 81, 3.2), Rgba.Hex("#1f6a14"));
        c.Fill(new Polygon((38, 20), (52, 20), (38, 40)).And(screen), Rgba.White.WithAlpha(0.6));
        Look.Body(c, shakes, Rgba.Hex("#ffa41c"), 30, 70, light: 0.3);
    }

    static void Shadow(Canvas c)
    {
        var sun = new Circle(30, 30, 12);
        var rays = new List<Shape>();
        // Dividing by 8.0 keeps the fraction that integer division would drop. The rays begin
        // clear of the disc of radius 12, and the sticker's ink fills the gap.
        for (int i = 0; i < 8; i++)
            rays.Add(new Stroke(4.5, Turns.Polar(30, 30, 17, i / 8.0), Turns.Polar(30, 30, 23, i / 8.0)));
        var sunAll = Shape.Union([sun, .. rays]);
        var ball = new Circle(62, 56, 21);
        var shade = new Ellipse(68, 84, 27, 7);
        Look.Sticker(c, Shape.Union(sunAll, ball));
        // The cast shade is left out of the silhouette, so it gets no outline. It goes on after
        // the sticker, over the ink below the ball, and before the ball itself.
        c.Fill(shade, Rgba.Hex("#1f2a4c", 0.55), blur: 2);
        Look.Body(c, sunAll, Rgba.Hex("#ffc21c"), 7, 53, light: 0.4);
        Look.Body(c, ball, Rgba.Hex("#ee3f35"), 35, 77, light: 0.3, dark: 0.3);
        // The side away from the sun is in its own shade.
        c.Fill(ball.Minus(new Circle(56, 50, 21)), Rgba.Hex("#6e1010", 0.35));
        c.Fill(new Ellipse(54, 46, 7, 4.5).Turned(-0.12, 54, 46), Rgba.White.WithAlpha(0.75));
    }

    /// <summary>
    /// Draws an open ring with an arrowhead. The ring runs clockwise from just past the right,
    /// through bottom and left, to just past the top.
    /// </summary>
    static void Restore(Canvas c)
    {
        // Shared by the ring and its head, so moving the end moves both.
        const double END = 0.78;
        var arc = new Stroke(12, Curve.Arc(50, 52, 28, 0.02, END, 24).ToArray());
        // The head carries on round the circle where the arc ends, pointing along it into the gap.
        var (x, y) = Turns.Polar(50, 52, 28, END);
        double rx = Turns.Cos(END), ry = Turns.Sin(END);
        // (rx, ry) points outwards from the centre and (-ry, rx) along the ring. The tip lies 18
        // ahead and the base corners 14 to either side: the ring ends near (55, 24.5), which puts
        // the tip near (73, 28) before rounding.
        var head = new Polygon((x - ry * 18, y + rx * 18), (x + rx * 14, y + ry * 14), (x - rx * 14, y - ry * 14)).Grown(1.5);
        var arrow = arc.Or(head);
        Look.Sticker(c, arrow);
        Look.Body(c, arrow, Rgba.Hex("#ff9315"), 18, 86, light: 0.35, dark: 0.2);
        Look.Gloss(c, arc.And(Look.Above(40)), 20, 40, 0.5);
    }

    static void Privacy(Canvas c)
    {
        var shield = new Polygon((50, 10), (84, 22), (80, 56), (50, 90), (20, 56), (16, 22)).Grown(2);
        Look.Sticker(c, shield);
        Look.Body(c, shield, Rgba.Hex("#2d6cc4"), 10, 90, light: 0.3, dark: 0.2);
        // The face keeps the shield's six corners in the same order but further in, so an even rim
        // of the darker blue remains.
        var face = new Polygon((50, 19), (75, 28), (72, 54), (50, 79), (28, 54), (25, 28));
        c.Fill(face, LinearPaint.Vertical(19, 79, Rgba.Hex("#5fb8ff"), Rgba.Hex("#2f86e6")));
        var tick = new Stroke(9, (36, 49), (46, 59), (65, 36));
        // The same tick, moved down and painted first, makes its shadow.
        c.Fill(tick.Moved(0, 2.5), Rgba.Hex("#143a7a", 0.6));
        c.Fill(tick, Rgba.White);
        Look.Gloss(c, face.And(Look.Above(40)), 19, 40, 0.45);
    }

    static void Close(Canvas c)
    {
        var button = new Circle(50, 47, 41);
        Look.Sticker(c, button, outline: 5, drop: 4);
        c.Fill(button, Rgba.Hex("#a8221a"));
        // This disc touches the darker one at the top, y 6, but ends at 81 against 88, so the dark
        // red shows as a lip below. Its centre at y 43.5 is also where the cross is centred.
        var top = new Circle(50, 43.5, 37.5);
        Look.Body(c, top, Rgba.Hex("#ee3f35"), 6, 81, light: 0.4, dark: 0.05);
        Look.Gloss(c, new Ellipse(50, 26, 27, 14), 12, 40, 0.5);
        var cross = new Stroke(13, (35, 28.5), (65, 58.5)).Or(new Stroke(13, (65, 28.5), (35, 58.5)));
        c.Fill(cross.Moved(0, 3), Rgba.Hex("#6e1010", 0.7));
        c.Fill(cross, LinearPaint.Vertical(24, 63, Rgba.White, Rgba.Hex("#fbe4e2")));
    }

    // Near white, so the image's colour decides whether it is lit.
    static void BlankStar(Canvas c)
    {
        // Outer and inner radius set how sharp the star is; growing it afterwards rounds the
        // points, and the top ends at 52 - 41 - 3.5 = 7.5.
        var star = new Polygon(Curve.Star(50, 52, 5, 41, 19.5)).Grown(3.5);
        Look.Sticker(c, star);
        Look.Body(c, star, Rgba.Hex("#e6e6e6"), 8, 92, light: 0.6, dark: 0.1);
        var inner = new Polygon(Curve.Star(50, 53, 5, 27, 13)).Grown(2.5);
        c.Fill(inner, LinearPaint.Vertical(24, 80, Rgba.White, Rgba.Hex("#f2f2f2")));
        c.Fill(new Ellipse(37, 34, 9, 3.6).Turned(-0.1, 37, 34), Rgba.White);
    }

    static void Row(Canvas c)
    {
        var row = new RoundBox(1, 1, 95, 71, 24);
        // The grown box is the rim: it starts at 0.5 and the face at 2.5, leaving 2 pixels of the
        // darker tone all round.
        c.Fill(row.Grown(0.5), Rgba.Hex("#d6b57c"));
        var face = new RoundBox(2.5, 2.5, 93.5, 68.5, 22.5);
        c.Fill(face, LinearPaint.Vertical(2, 70, Rgba.Hex("#fbefd2"), Rgba.Hex("#f1ddb2")));
        // The light edge stops at y 20, within the top border, so stretching the row leaves its
        // thickness alone.
        c.Fill(face.Edge(2).And(Look.Above(20)), Rgba.White.WithAlpha(0.6), clip: face);
    }
}

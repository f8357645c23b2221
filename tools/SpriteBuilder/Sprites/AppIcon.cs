using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// The game's own icon, for the window, the desktop's menus and the dock: the plant's logo, the
/// fish leaping out of its crate, on a tile of sea, so it reads on light and dark title bars alike.
/// </summary>
public static class AppIcon
{
    public const string NAME = "app_icon";

    public static IEnumerable<Sprite> All()
    {
        // The logo's 100 units with a margin round them for the tile.
        yield return new(NAME, 256, 256, 128, Draw, Left: -14, Top: -14);
    }

    static void Draw(Canvas c)
    {
        var tile = new RoundBox(-12, -12, 112, 112, 28);
        c.Fill(tile, new LinearPaint(0, -12, 0, 112,
            new Gradient((0, Rgba.Hex("#6fdaf8")), (0.5, Rgba.Hex("#2490d8")), (1, Rgba.Hex("#0d4a8e")))));
        // Light falling through the water, and a rim that keeps the tile's edge on a dark bar.
        c.Fill(new Polygon((4, -14), (20, -14), (0, 90), (-14, 90)).And(tile), Rgba.White.WithAlpha(0.12), blur: 5);
        c.Fill(new Polygon((60, -14), (72, -14), (66, 80), (50, 80)).And(tile), Rgba.White.WithAlpha(0.08), blur: 5);
        c.Fill(tile.Edge(2.4), Rgba.Hex("#0a2f66", 0.9));
        NoticeArt.Logo(c);
    }
}

/*
 * Takes a screenshot of the check scene in the real window at 720 × 1280 and at one and a half
 * times that size, and compares it with expected colours and text bounds. Positions are kept in
 * reference units and scaled by the window's width, so one table serves both sizes. One test
 * samples single points of the shapes; the other scans the picture for the label's bright pixels.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;
using S = SeafoodPlant.Desktop.UiCheckScene;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The interface check scene in the real window, checked by the pixels of its screenshot at two window sizes.</summary>
public class UiCheckTests : WorldTest
{
    /// <summary>
    /// The largest difference allowed per colour channel, in steps of 0 to 255.
    /// </summary>
    const int Tolerance = 3;
    // Big enough for the largest window, so no part of it is off the screen.
    const string Screen = "1200x2000x24";

    /// <summary>
    /// Both sizes have the same proportions, so the scale taken from the width also holds for the
    /// height.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 720, 1280 }, { 1080, 1920 } };

    // Points in reference units from the canvas's lower-left corner, and what shows there.
    static readonly (string What, float X, float Y, Color Color)[] Points =
    [
        ("panel's upper-left corner", 64, 836, S.PanelCorner),
        ("panel's lower-right corner", 656, 444, S.PanelCorner),
        ("panel's top edge", 360, 836, S.PanelEdge),
        ("panel's left edge", 64, 640, S.PanelEdge),
        ("panel's middle just past the border", 70, 640, S.PanelMiddle),
        ("panel's middle over the 3D box", 360, 640, S.PanelMiddle),
        ("left of the panel", 56, 640, S.Background),
        ("bar's first quarter", 90, 350, S.BarFill),
        ("bar's second quarter", 330, 350, S.BarFill),
        ("bar's third quarter", 390, 350, S.BarTrack),
        ("bar's last quarter", 630, 350, S.BarTrack),
        ("tinted swatch", 100, 210, S.SwatchColor * S.SwatchTint),
        ("cover over the swatch", 230, 210, S.CoverColor),
        ("cover past the swatch", 280, 210, S.CoverColor),
        ("dial's filled upper-right quarter", 610, 250, S.DialColor),
        ("dial's upper-left quarter", 510, 250, S.Background),
        ("dial's lower-right quarter", 610, 150, S.Background),
        ("dial's lower-left quarter", 510, 150, S.Background),
        ("diamond's centre", 360, 1180, S.DiamondColor),
        ("diamond's right point", 420, 1180, S.DiamondColor),
        ("corner of the square before it turned", 405, 1225, S.Background),
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_piece_shows_its_colours_where_the_canvas_scale_puts_it(int width, int height)
    {
        var png = WindowShot.Take(DataDir, ["--scene", S.NAME, "--frames", "5", "--size", $"{width}x{height}"], out _, screen: Screen);
        Assert.Equal((width, height), (png.Width, png.Height));
        float scale = width / 720f;

        // Mismatches are gathered before the one assertion, so a failure lists all wrong points
        // and not just the first.
        var wrong = new List<string>();
        foreach (var (what, x, y, color) in Points)
        {
            // Rows count from the top, so Y is turned over. At 1080 × 1920 the point (64, 836) is
            // column 96 and row 1920 - 1254 = 666.
            var pixel = png[(int)(x * scale), (int)(height - y * scale)];
            if (!IsColor(pixel, color)) wrong.Add($"{what} at ({x}, {y}) is {pixel}, not {color}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_label_is_drawn_centred_in_its_box_at_its_size_in_window_pixels(int width, int height)
    {
        var png = WindowShot.Take(DataDir, ["--scene", S.NAME, "--frames", "5", "--size", $"{width}x{height}"], out _, screen: Screen);
        float scale = width / 720f;
        // The bounds start inside out, so the first label pixel sets all four; if there is none,
        // right stays below left and the check after the scan fails.
        int left = width, right = -1, top = height, bottom = -1, outside = 0;
        for (int row = 0; row < height; row++)
            for (int x = 0; x < width; x++)
            {
                var p = png[x, row];
                // Only nearly white pixels count as label, which leaves out the dimmer pixels at
                // the edges of the glyphs. Any other piece this bright would be counted as
                // outside.
                if (p.R < 240 || p.G < 240 || p.B < 240) continue;
                // The half moves from the pixel's corner to its centre before the position goes
                // back to reference units, with Y counted from the bottom.
                float ux = (x + 0.5f) / scale, uy = (height - row - 0.5f) / scale;
                if (ux < S.Label.XMin || ux > S.Label.XMax || uy < S.Label.YMin || uy > S.Label.YMax) { outside++; continue; }
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, row), Math.Max(bottom, row));
            }
        Assert.Equal(0, outside);
        Assert.True(right > left, "no label pixels");
        // Both end columns belong to the span, hence the 1: columns 10 to 19 have their middle at
        // 15. The middle may be off by two reference units.
        Assert.True(MathF.Abs((left + right + 1) / 2f - S.Label.Center.X * scale) <= 2 * scale, $"the label spans columns {left} to {right}");
        // Glyphs stand most of the font size tall, measured in window pixels: no bitmap of the reference size scaled up.
        float tall = (bottom - top + 1) / (S.LabelSize * scale);
        Assert.True(tall is >= 0.6f and <= 0.9f, $"the label is {bottom - top + 1} pixels tall");
    }

    /// <summary>
    /// Colour channels run from 0 to 1 and pixels from 0 to 255, hence the factor. Alpha isn't
    /// compared.
    /// </summary>
    static bool IsColor((byte R, byte G, byte B, byte A) pixel, Color c) =>
        Math.Abs(pixel.R - c.R * 255) <= Tolerance && Math.Abs(pixel.G - c.G * 255) <= Tolerance && Math.Abs(pixel.B - c.B * 255) <= Tolerance;
}

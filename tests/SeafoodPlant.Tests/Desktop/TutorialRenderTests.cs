/*
 * Runs the real window on the tutorial check scene, takes a screenshot as a PNG, and compares
 * single pixels with the two colours they may have: the plain background inside the hole, or that
 * background blended with the overlay's dim colour outside it. The probe points are given in
 * reference units from the hole's centre, so one table serves both window sizes.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;
using S = SeafoodPlant.Desktop.TutorialCheckScene;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The tutorial overlay's hole in the real window, checked by the pixels of its screenshot at two window sizes.</summary>
public class TutorialRenderTests : WorldTest
{
    /// <summary>
    /// Largest difference allowed per channel, in steps of 0 to 255, to absorb rounding in
    /// blending; alpha is not compared.
    /// </summary>
    const int Tolerance = 3;

    public static TheoryData<int, int> Sizes => new() { { 720, 1280 }, { 1080, 1920 } };

    static bool IsColor((byte R, byte G, byte B, byte A) pixel, Color c) =>
        Math.Abs(pixel.R - c.R * 255) <= Tolerance && Math.Abs(pixel.G - c.G * 255) <= Tolerance && Math.Abs(pixel.B - c.B * 255) <= Tolerance;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_hole_shows_the_view_undimmed_at_its_point_and_the_overlay_dims_the_rest(int width, int height)
    {
        var png = WindowShot.Take(DataDir, ["--scene", S.NAME, "--frames", "40", "--size", $"{width}x{height}"], out _, screen: "1200x2000x24");
        float scale = width / UiRootTemplate.ReferenceSize.X;
        var dim = TutorialPanelTemplate.Dim;
        var bg = S.Background;
        // Ordinary alpha blending per channel: at an alpha of 0.75, a quarter of the background
        // stays and three quarters come from the dim colour.
        var dimmed = new Color(bg.R + (dim.R - bg.R) * dim.A, bg.G + (dim.G - bg.G) * dim.A, bg.B + (dim.B - bg.B) * dim.A);
        var centre = new Vector2(width / 2f, height / 2f) + S.HoleOffset * scale;

        // Offsets from the hole's centre in reference units, y up, and whether the view shows through there.
        var points = new (string What, Vector2 Offset, bool Clear)[]
        {
            ("the hole's centre", Vector2.Zero, true),
            ("inside the hole to the left", new(-0.8f * S.HoleRadius, 0), true),
            ("inside the hole above", new(0, 0.8f * S.HoleRadius), true),
            ("inside the hole below", new(0, -0.8f * S.HoleRadius), true),
            ("past the hole to the right", new(1.3f * S.HoleRadius, 0), false),
            ("past the hole below", new(0, -1.3f * S.HoleRadius), false),
            ("far to the upper right", new(400, 300), false),
            ("far down, the hole mirrored", new(0, -2 * S.HoleOffset.Y), false),
        };
        var wrong = new List<string>();
        foreach (var (what, offset, clear) in points)
        {
            var at = centre + offset * scale;
            // Positions count upwards while the PNG's rows count down, so y is flipped here; the
            // mirrored probe point would show undimmed if the hole were drawn with the wrong sign.
            var pixel = png[(int)at.X, (int)(height - at.Y)];
            if (!IsColor(pixel, clear ? S.Background : dimmed)) wrong.Add($"{what} is {pixel}, not {(clear ? "the view" : "dimmed")}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}

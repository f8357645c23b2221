/*
 * Checks that a ClipRect turns into a clip around its children's draws, in whole-screen pixels, at
 * two screen sizes. The canvas scales by width, so one set of reference units, multiplied by the
 * scale, gives the expected clip.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

public class UiClipTests : WorldTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void Graphics_under_a_clip_rectangle_draw_inside_its_pixels_and_the_rest_anywhere(int width, int height)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        float scale = width / 720f;
        var surface = new RecordingSurface();
        using var renderer = new UiRenderer(surface, surface);
        var canvas = UiFixtures.GameCanvas();
        var window = new Node("Window", canvas);
        var rect = window.AddComponent<UiRect>();
        rect.LowAnchor = rect.HighAnchor = Vector2.Zero;
        rect.ExtraSize = new Vector2(200, 300);
        rect.AnchorOffset = new Vector2(200, 350);
        window.AddComponent<ClipRect>();
        // Reaches 900 units up from the window's bottom, well past its height of 300, so it does
        // need clipping.
        UiFixtures.Add<Image>(window, "Inside", new Rect(0, 0, 200, 900));
        UiFixtures.Add<Text>(window, "Label", new Rect(0, 0, 100, 40)).Content = "x";
        UiFixtures.Add<Image>(canvas, "Outside", new Rect(500, 500, 50, 50));

        Host.Step();
        renderer.Draw();

        // The clip must end before the image outside the window is drawn, or that image would be
        // cut as well.
        Assert.Equal(new[] { "clip", "mesh", "text x", "unclip", "mesh" }, surface.Log.Select(d => d.What));
        var clip = surface.Log[0];
        // 100..300 across, 200..500 up from the bottom: rows 780..1080 of a 1280-row screen.
        Assert.Equal(new Vector2(100, 780) * scale, clip.Min);
        Assert.Equal(new Vector2(300, 1080) * scale, clip.Max);
    }
}

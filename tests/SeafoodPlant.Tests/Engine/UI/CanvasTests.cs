/*
 * Checks how a canvas is scaled to the screen, how it fills a camera's view, and how its graphics
 * are grouped into ordered batches. The scaling and camera tests set the screen size, build a
 * canvas with a small square in one corner, step the host once and probe screen pixels just inside
 * and just outside that square. Screen points count y upwards from the bottom, so height - 1 is
 * the top row. The step must come before the checks, since layout and draw order are worked out in
 * it.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI;

public class CanvasTests : WorldTest
{
    /// <summary>
    /// The width alone sets the scale here: 360 / 720 = 0.5, so a 1000 pixel high screen gives a
    /// canvas 1000 / 0.5 = 2000 units high.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1.5f)]
    [InlineData(360, 1000, 0.5f)]
    public void The_scaler_matches_the_reference_width_and_the_corners_land_on_the_screen_corners(int width, int height, float scale)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        var canvas = UiFixture.Canvas();
        // Offset by half its size from the top-left anchor, so its outer edges lie on the canvas
        // edges and it covers 40 * scale pixels each way.
        var corner = UiFixture.Rect("corner", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, 40), new Vector2(20, -20));
        Host.Step();

        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.PixelScale, 4);
        Assert.Equal(new Vector2(720, height / scale), canvas.UiRect!.Size);
        Assert.True(corner.Contains(new Vector2(1, height - 1), null));
        Assert.True(corner.Contains(new Vector2(40 * scale - 1, height - 40 * scale + 1), null));
        Assert.False(corner.Contains(new Vector2(40 * scale + 1, height - 1), null));
    }

    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280. For 1280 x 720 that is min(1.78,
    /// 0.5625), and the canvas becomes 1280 / 0.5625 = 2275.56 units wide by 1280 high.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 720, 1280)]
    [InlineData(360, 640, 0.5f, 720, 1280)]
    [InlineData(1080, 2340, 1.5f, 720, 1560)]     // taller than the reference: the width decides
    [InlineData(1280, 720, 0.5625f, 2275.5557f, 1280)] // landscape: the height decides
    [InlineData(2560, 1080, 0.84375f, 3034.0740f, 1280)]
    public void Fitting_the_reference_takes_the_smaller_ratio_so_the_canvas_holds_the_whole_reference(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        var canvas = UiFixture.Canvas();
        canvas.GetComponent<CanvasFit>()!.Mode = FitMode.FitReference;
        var bottomRight = UiFixture.Rect("corner", canvas, new Vector2(1, 0), new Vector2(1, 0), new Vector2(40, 40), new Vector2(-20, 20));
        Host.Step();

        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.PixelScale, 4);
        var size = canvas.UiRect!.Size;
        Assert.Equal(canvasWidth, size.X, 2);
        Assert.Equal(canvasHeight, size.Y, 2);
        Assert.True(bottomRight.Contains(new Vector2(width - 1, 1), null));
        Assert.False(bottomRight.Contains(new Vector2(width - 40 * scale - 1, 1), null));
    }

    [Fact]
    public void A_camera_canvas_fills_its_camera_view_whether_or_not_the_camera_is_its_child()
    {
        Platform.ScreenWidth = 1080;
        Platform.ScreenHeight = 1920;
        // Once with the camera standing apart, off to the side, and once as a child of the canvas
        // it shows; the result has to be the same.
        foreach (bool carried in new[] { false, true })
        {
            var canvasNode = UiFixture.Canvas("Canvas" + carried);
            var camNode = new Node("UICamera", carried ? canvasNode : null);
            var cam = camNode.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            camNode.LocalPosition = carried ? new Vector3(0, 0, -1000) : new Vector3(50, 0, -20);
            var canvas = canvasNode.GetComponent<Canvas>()!;
            canvas.Mode = CanvasMode.CameraPlane;
            canvas.Camera = cam;
            var bottomRight = UiFixture.Rect("br", canvasNode, new Vector2(1, 0), new Vector2(1, 0), new Vector2(100, 100), new Vector2(-50, 50));
            Host.Step();

            Assert.True(bottomRight.Contains(new Vector2(1079, 1), cam), $"carried: {carried}");
            // The square's 100 units are 150 pixels at 1080 / 720 = 1.5, so 149 pixels in from the
            // corner is inside and 151 is outside.
            Assert.True(bottomRight.Contains(new Vector2(1080 - 149, 149), cam));
            Assert.False(bottomRight.Contains(new Vector2(1080 - 151, 10), cam));
            // Both nodes go, followed by a step, before the next round builds its own canvas and
            // camera.
            Node.Destroy(canvasNode);
            Node.Destroy(camNode);
            Host.Step();
        }
    }

    [Fact]
    public void Batches_follow_sorting_orders_and_leave_out_what_is_inactive()
    {
        var root = UiFixture.Canvas();
        var back = UiFixture.Rect("back", root, Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<Image>();
        // Created before the lower panel, so creation order alone would put the batches the wrong
        // way round.
        var high = UiFixture.SortedPanel("high", root, 4);
        var low = UiFixture.SortedPanel("low", root, 2);
        var highImage = high.AddComponent<Image>();
        var lowImage = low.AddComponent<Image>();
        // Its parent is active, so it is its own inactive state that must keep it out of the batch
        // of order 2.
        var hidden = UiFixture.Rect("hidden", low, Vector2.Zero, Vector2.One, Vector2.Zero).Node;
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        Host.Step();

        var order = UserInterface.DrawOrder;
        Assert.Equal(new[] { 0, 2, 4 }, order.Select(b => b.Order));
        Assert.Equal(new Graphic[] { back }, order[0].Graphics);
        Assert.Equal(new Graphic[] { lowImage }, order[1].Graphics);
        Assert.Equal(new Graphic[] { highImage }, order[2].Graphics);
    }
}

/*
 * Draws small canvases through the real renderer into a RecordingSurface and checks what came out:
 * the order of draws, their pixel positions, texture and shader. Each test sets the screen size,
 * builds its nodes, steps the host once and draws once, then reads the log. Nodes are placed in
 * units counted upwards from the lower left while logged positions are pixels counted down from
 * the top, so expected rows are the screen's height minus the node's upper or lower edge.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

public class UiRendererTests : WorldTest
{
    readonly RecordingSurface surface = new();
    readonly UiRenderer renderer;

    /// <summary>
    /// One object serves as surface and text drawer, which puts texts among the meshes in a single
    /// log.
    /// </summary>
    public UiRendererTests() => renderer = new UiRenderer(surface, surface);

    /// <summary>
    /// Gives each image its own red level so that its packed colour identifies it in the log.
    /// </summary>
    static Color Shade(int i) => new(i / 10f, 0.5f, 0.5f);

    [Fact]
    public void Batches_draw_from_the_lowest_sorting_order_and_graphics_in_tree_order_with_texts_among_them()
    {
        // Shades 1 to 4 number the images in their expected drawing order; shade 9 marks those
        // that must not appear. Canvases are created out of order on purpose, so creation order
        // cannot pass for sorting order.
        Platform.ScreenWidth = 720;
        Platform.ScreenHeight = 1280;
        var front = UiFixtures.GameCanvas("Front", sortingOrder: 0);
        var popup = UiFixtures.NestedCanvas(front, "Popup", sortingOrder: 2);
        UiFixtures.Add<Image>(popup, "OnTop", new Rect(0, 0, 10, 10)).Color = Shade(4);
        UiFixtures.Add<Image>(front, "First", new Rect(0, 0, 10, 10)).Color = Shade(2);
        UiFixtures.Add<Text>(front, "Label", new Rect(0, 0, 10, 10)).Content = "hi";
        // From here, four kinds of graphic that leave no draw: fully transparent, zero width,
        // empty text and inactive node.
        UiFixtures.Add<Image>(front, "Faded", new Rect(0, 0, 10, 10)).Color = Shade(9) with { A = 0 };
        UiFixtures.Add<Image>(front, "Flat", new Rect(0, 0, 0, 10)).Color = Shade(9);
        UiFixtures.Add<Text>(front, "Empty", new Rect(0, 0, 10, 10)).Content = "";
        var hidden = UiFixtures.Add<Image>(front, "Hidden", new Rect(0, 0, 10, 10));
        hidden.Color = Shade(9);
        hidden.Node.SetActive(false);
        var picture = Texture.FromPng("p", PngWriter.Rgba8(new byte[16], 2, 2))!;
        var textured = UiFixtures.Add<Image>(front, "Textured", new Rect(0, 0, 10, 10));
        textured.Color = Shade(3);
        textured.Sprite = new Sprite("p", picture);
        var back = UiFixtures.GameCanvas("Back", sortingOrder: -1);
        UiFixtures.Add<Image>(back, "Behind", new Rect(0, 0, 10, 10)).Color = Shade(1);

        Host.Step();
        renderer.Draw();

        var expected = new[] { $"mesh {PackedColor.From(Shade(1))}", $"mesh {PackedColor.From(Shade(2))}", "text hi", $"mesh {PackedColor.From(Shade(3))}", $"mesh {PackedColor.From(Shade(4))}" };
        Assert.Equal(expected, surface.Log.Select(d => d.What == "mesh" ? $"mesh {d.Color}" : d.What));
        // Entry 3 is the image with shade 3, after two images and the text; entry 1 has no sprite
        // and so no texture.
        Assert.Same(picture, surface.Log[3].Texture);
        Assert.Null(surface.Log[1].Texture);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(360, 640)]
    public void A_game_canvas_puts_reference_units_on_the_pixels_its_scale_gives_and_texts_at_that_scale(int width, int height)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        float scale = width / 720f;
        var canvas = UiFixtures.GameCanvas();
        UiFixtures.Add<Image>(canvas, "Box", new Rect(100, 200, 50, 30));
        var label = UiFixtures.Add<Text>(canvas, "Label", new Rect(300, 900, 200, 40));
        label.Content = "coins";
        var turned = UiFixtures.Add<Image>(canvas, "Turned", new Rect(500, 500, 100, 100));
        turned.Node.LocalEulerAngles = new Vector3(0, 0, 45);

        Host.Step();
        renderer.Draw();

        var meshes = surface.Log.Where(d => d.What == "mesh").ToArray();
        var box = meshes[0];
        // Both sizes of the pair share the 720 : 1280 shape, so height / scale is 1280 throughout.
        // The box's top at 230 lands on row 1050 in reference units, which at a scale of 1.5 is
        // pixel row 1575.
        AssertNear(new Vector2(100, height / scale - 230) * scale, box.Min);
        AssertNear(new Vector2(150, height / scale - 200) * scale, box.Max);
        // Turned by 45 degrees about its centre, the square reaches half its diagonal each way.
        var diamond = meshes[1];
        // Half the diagonal of a 100-unit square, about 70.7.
        float reach = 50 * MathF.Sqrt(2);
        AssertNear(new Vector2(550 - reach, height / scale - 550 - reach) * scale, diamond.Min);
        AssertNear(new Vector2(550 + reach, height / scale - 550 + reach) * scale, diamond.Max);
        var text = surface.Log.Single(d => d.What == "text coins").Box;
        Assert.Equal(scale, text.PixelsPerUnit, 3);
        AssertNear(new Vector2(300, height / scale - 940) * scale, text.TopLeft);
        Assert.Equal(200 * scale, text.Width, 2);
        Assert.Equal(40 * scale, text.Height, 2);
        Assert.True(text.Upright);
    }

    /// <summary>
    /// Allows a twentieth of a pixel for float rounding through the camera and the scale.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    [Fact]
    public void An_overlay_canvas_draws_its_rectangles_straight_onto_the_screen()
    {
        Platform.ScreenWidth = 400;
        Platform.ScreenHeight = 300;
        var root = new Node("Overlay");
        root.AddComponent<UiRect>();
        // A canvas left at its default mode, with no camera and no CanvasFit, so one unit is one
        // pixel: heights 35 to 45 become rows 265 to 255 of 300.
        root.AddComponent<Canvas>();
        UiFixtures.Add<Image>(root, "Box", new Rect(40, 35, 20, 10));

        Host.Step();
        renderer.Draw();

        AssertNear(new Vector2(40, 255), surface.Log[0].Min);
        AssertNear(new Vector2(60, 265), surface.Log[0].Max);
    }

    [Fact]
    public void An_image_whose_material_names_a_shader_is_drawn_through_it_at_its_canvas_scale_and_others_plain()
    {
        Platform.ScreenWidth = 1080;
        Platform.ScreenHeight = 1920;
        var canvas = UiFixtures.GameCanvas();
        var popup = UiFixtures.NestedCanvas(canvas, "Popup", sortingOrder: 2);
        // The nested canvas has no CanvasFit of its own, so the 1.5 expected below, 1080 / 720,
        // must come from the root.
        UiFixtures.Add<Image>(popup, "Overlay", new Rect(0, 0, 720, 1280)).Material = new Material(TutorialPanel.MASK_MATERIAL);
        // A material name without a shader falls back to a plain mesh draw; it comes first because
        // the popup sorts above its parent.
        UiFixtures.Add<Image>(canvas, "Other", new Rect(0, 0, 10, 10)).Material = new Material("Unknown");

        Host.Step();
        renderer.Draw();

        Assert.Equal(new[] { "mesh", "shaded TutorialMask at 1.5" }, surface.Log.Select(d => d.What));
        Assert.Equal(new Vector2(1080, 1920), surface.Log[1].Max - surface.Log[1].Min);
    }

    [Fact]
    public void Nothing_is_begun_while_no_canvas_is_up()
    {
        Host.Step();
        renderer.Draw();
        // Frames counts calls of Begin, so an idle renderer must not even start a frame.
        Assert.Equal(0, surface.Frames);
    }

    public override void Dispose()
    {
        // The renderer goes first, while the base class's world is still there.
        renderer.Dispose();
        base.Dispose();
    }
}

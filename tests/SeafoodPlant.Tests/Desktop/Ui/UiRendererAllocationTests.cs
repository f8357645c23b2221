/*
 * Guards the frame loop against garbage: a busy canvas is stepped and drawn until its caches are
 * warm, and then 300 more frames must not allocate a byte on this thread. Recording is switched
 * off and texts go to a drawer that really lays them out, so the count covers the world's step,
 * the renderer and text layout, but not the test's own log.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

[Collection(ProcessWideTests.Name)]
public class UiRendererAllocationTests : WorldTest
{
    /// <summary>Lays texts out as the window's drawer does, with the glyphs of a fixed-width font.</summary>
    sealed class LayingOutDrawer : ITextDrawer
    {
        readonly TextLayoutCache cache = new();
        /// <summary>
        /// Lowest baseline seen so far; the test reads it at the end to prove that texts were
        /// really laid out.
        /// </summary>
        public float Reach;

        public void Draw(Text text, in TextBox box, Color color)
        {
            var layout = cache.For(text);
            layout.Update(text.Content, TextLayoutCache.Settings(text, box), FixedGlyphMetrics.Default);
            var lines = layout.Lines;
            for (int i = 0; i < lines.Length; i++) Reach = MathF.Max(Reach, lines[i].Baseline);
        }

        public void Dispose() { }
    }

    [Fact]
    public void Drawing_a_hud_of_sixty_moving_and_fading_graphics_allocates_nothing_per_frame()
    {
        Platform.ScreenWidth = 720;
        Platform.ScreenHeight = 1280;
        var canvas = UiFixtures.GameCanvas();
        var panel = UiFixtures.Add<Image>(canvas, "Panel", new Rect(20, 20, 680, 1240));
        var picture = Texture.FromPng("p", PngWriter.Rgba8(new byte[48 * 48 * 4], 48, 48))!;
        panel.Sprite = new Sprite("panel", picture, new Vector4(16), 200f);
        panel.Type = ImageMode.Sliced;
        var popup = UiFixtures.NestedCanvas(canvas, "Popup", 3);
        var methods = new[] { FillShape.Horizontal, FillShape.Vertical, FillShape.QuarterTurn, FillShape.HalfTurn, FillShape.FullTurn };
        // Modes repeat every 3 images, sprites every 4 and fill shapes every 5, so the
        // combinations mix. A third of the images go to the popup, so more than one canvas draws.
        for (int i = 0; i < 45; i++)
        {
            var image = UiFixtures.Add<Image>(i % 3 == 0 ? popup : panel.Node, "Image" + i, new Rect(10 + i % 9 * 70, 10 + i / 9 * 110, 60, 60));
            image.Sprite = i % 4 == 0 ? null : new Sprite("s" + i, picture, i % 2 == 0 ? new Vector4(8) : Vector4.Zero, 100f);
            image.Type = (ImageMode)(i % 3);
            image.FillShape = methods[i % 5];
            image.FillShare = 0.3f + i % 7 * 0.1f;
            image.KeepsAspect = i % 5 == 0;
            image.TweenFade(0.2f, 100f).SetUnscaled();
        }
        var texts = new Node("Texts", panel.Node);
        texts.AddComponent<UiRect>().StretchToParent();
        for (int i = 0; i < 14; i++)
        {
            var text = UiFixtures.Add<Text>(texts, "Text" + i, new Rect(10, 600 + i * 40, 300, 36));
            text.Content = i % 2 == 0 ? "Coins 12,345" : "A longer line that wraps in its box";
            text.Alignment = (Alignment)(i % 9);
            text.ShadowColor = i % 3 == 0 ? new Color(0, 0, 0, 0.5f) : Color.Clear;
        }
        // A panel sliding in, and texts growing: boxes change every frame.
        panel.Node.TweenLocalMove(panel.Node.LocalPosition + new Vector3(0, 300, 0), 100f).SetUnscaled();
        texts.TweenLocalScale(new Vector3(1.5f), 100f).SetUnscaled();

        // Log entries are allocated for each draw and would drown the measurement.
        var surface = new RecordingSurface { Recording = false };
        var drawer = new LayingOutDrawer();
        var renderer = new UiRenderer(surface, drawer);
        // Lets lists, meshes and layouts grow to their full size and first-time work finish before
        // counting starts.
        for (int i = 0; i < 120; i++)
        {
            Host.Step();
            renderer.Draw();
        }
        // One panel, 45 images and 14 texts. This stands before the first reading because the
        // query itself may allocate.
        Assert.Equal(60, UserInterface.DrawOrder.Sum(b => b.Graphics.Count));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Host.Step();
            renderer.Draw();
        }
        // Steps and draws are measured together, so an allocation in a tween fails this as surely
        // as one in the renderer.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 120 warm-up frames and the 300 measured ones each began a frame, so drawing was not
        // skipped.
        Assert.Equal(420, surface.Frames);
        Assert.True(drawer.Reach > 0f);
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws the canvases over the 3D view as the last layout pass ordered them: batch by batch from
/// the lowest sorting order, each graphic's rectangle projected through its batch's camera (or
/// taken as screen pixels when it has none), inside the rectangle of its clip if it has one
/// (ClipRect). Images become textured triangles, so turned and scaled nodes show as they are;
/// texts go to the text drawer, which puts their glyphs among them in the same order. An image
/// whose material names a known shader (<see cref="UiShader.For"/>) is drawn through it. Nothing
/// is allocated per frame.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly IUiSurface surface;
    readonly ITextDrawer text;
    readonly UiMesh mesh = new();
    readonly UiBatch? batch;

    /// <summary>For the window: our batch and the game's fonts. Needs the graphics context until Dispose.</summary>
    public UiRenderer() : this(new RaylibUiSurface(), new FontLibrary(Platform.AssetsPath)) { }

    UiRenderer(RaylibUiSurface surface, FontLibrary fonts) : this(surface, new FontTextDrawer(fonts, surface.Batch))
    {
        batch = surface.Batch;
        Fonts = fonts;
    }

    internal UiRenderer(IUiSurface surface, ITextDrawer text)
    {
        this.surface = surface;
        this.text = text;
    }

    /// <summary>In the window: the game's fonts and the batch glyphs go to, for what the host draws over the interface; null for other surfaces.</summary>
    internal FontLibrary? Fonts { get; }
    internal UiBatch? Batch => batch;

    /// <summary>The draw calls the last frame took in the window; 0 for other surfaces.</summary>
    public int DrawCalls => batch?.DrawCalls ?? 0;

    /// <summary>Call between BeginDrawing and EndDrawing, after the 3D scene.</summary>
    public void Draw()
    {
        var order = UserInterface.DrawOrder;
        if (order.Count == 0) return;
        int width = Math.Max(1, Platform.ScreenWidth), height = Math.Max(1, Platform.ScreenHeight);
        surface.Begin(width, height);
        for (int b = 0; b < order.Count; b++)
        {
            var batch = order[b];
            var projection = ScreenProjection.For(batch.Camera, width, height);
            var graphics = batch.Graphics;
            var clips = batch.Clips;
            UiRect? clip = null;
            for (int g = 0; g < graphics.Count; g++)
            {
                if (clips[g] != clip) ClipTo(clip = clips[g], projection);
                DrawGraphic(graphics[g], projection);
            }
            if (clip != null) ClipTo(null, projection);
        }
        surface.End();
    }

    // Scissors are upright: a clip turned with its node clips to its upright bounds.
    void ClipTo(UiRect? clip, in ScreenProjection projection)
    {
        if (clip == null || !clip.IsAlive)
        {
            surface.Unclip();
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        clip.GetCornersInWorld(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = projection.Project(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        int x = (int)MathF.Round(min.X), y = (int)MathF.Round(min.Y);
        surface.Clip(x, y, Math.Max(0, (int)MathF.Round(max.X) - x), Math.Max(0, (int)MathF.Round(max.Y) - y));
    }

    void DrawGraphic(Graphic graphic, in ScreenProjection projection)
    {
        if (!graphic.IsAlive) return;
        var rect = graphic.Node.UiRect;
        var color = graphic.DrawColor;
        if (rect == null || color.A <= 0f) return;
        var size = rect.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCornersInWorld(corners);
        for (int i = 0; i < 4; i++)
            if (projection.Behind(corners[i])) return;
        var quad = new ScreenQuad(projection.Project(corners[0]), projection.Project(corners[1]), projection.Project(corners[2]), projection.Project(corners[3]));

        switch (graphic)
        {
            case Image image:
                mesh.Clear(PackedColor.From(color));
                ImageMesh.Build(image, quad, size, mesh);
                if (mesh.Count == 0) break;
                var shader = UiShader.For(image.Material);
                if (shader == null) surface.Draw(mesh, image.Sprite?.Texture);
                else surface.Draw(mesh, image.Sprite?.Texture, shader, image.Material, image.Canvas?.OutermostCanvas.PixelScale ?? 1f);
                break;
            case Text label when label.Content.Length > 0:
                if (!TextBox.TryFrom(quad, size, out var box)) return;
                text.Draw(label, box, color);
                break;
        }
    }

    public void Dispose()
    {
        text.Dispose();
        surface.Dispose();
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws the canvases over the 3D view as the last layout pass ordered them: batch by batch from
/// the lowest sorting order, each graphic's rectangle projected through its batch's camera (or
/// taken as screen pixels when it has none). Images become textured triangles, so turned and
/// scaled nodes show as they are; texts go to the text drawer. Materials are not drawn yet: a
/// graphic with one shows as it would without. Nothing is allocated per frame.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly IUiSurface surface;
    readonly ITextDrawer text;
    readonly UiMesh mesh = new();

    /// <summary>For the window: raylib's batch and default font. Needs the graphics context until Dispose.</summary>
    public UiRenderer() : this(new RaylibUiSurface(), new FontTextDrawer(Platform.AssetsPath)) { }

    internal UiRenderer(IUiSurface surface, ITextDrawer text)
    {
        this.surface = surface;
        this.text = text;
    }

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
            for (int g = 0; g < graphics.Count; g++) DrawGraphic(graphics[g], projection);
        }
        surface.End();
    }

    void DrawGraphic(Graphic graphic, in ScreenProjection projection)
    {
        if (!graphic.IsAlive) return;
        var rect = graphic.Node.RectTransform;
        var color = graphic.DrawColor;
        if (rect == null || color.A <= 0f) return;
        var size = rect.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
            if (projection.Behind(corners[i])) return;
        var quad = new ScreenQuad(projection.Project(corners[0]), projection.Project(corners[1]), projection.Project(corners[2]), projection.Project(corners[3]));

        switch (graphic)
        {
            case Image image:
                mesh.Clear(PackedColor.From(color));
                ImageMesh.Build(image, quad, size, mesh);
                if (mesh.Count > 0) surface.Draw(mesh, image.Sprite?.Texture);
                break;
            case Text label when label.Content.Length > 0:
                if (!TextBox.TryFrom(quad, size, out var box)) return;
                surface.Flush();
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

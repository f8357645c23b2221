using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>The triangles that show an image in its rectangle: whole, sliced or filled.</summary>
internal static class ImageMesh
{
    /// <param name="size">The rectangle's size in its own units, which sliced borders are measured in.</param>
    public static void Build(Image image, in ScreenQuad quad, Vector2 size, UiMesh mesh)
    {
        var sprite = image.Sprite;
        if (image.Type == ImageMode.Sliced && sprite != null && sprite.HasBorder)
        {
            NineSlice.Build(sprite, quad, size, mesh);
            return;
        }
        var area = image.KeepsAspect && sprite != null && image.Type != ImageMode.Sliced ? Fitted(quad, size, sprite, image.UiRect.Pivot) : quad;
        if (image.Type == ImageMode.Filled) Fill(image, area, mesh);
        else mesh.Quad(area, 0, 0, 1, 1, 0, 0, 1, 1);
    }

    /// <summary>The largest part of the rectangle with the sprite's proportions, placed by the pivot so it shrinks towards it.</summary>
    static ScreenQuad Fitted(in ScreenQuad quad, Vector2 size, Sprite sprite, Vector2 pivot)
    {
        float aspect = (float)sprite.Texture.Width / sprite.Texture.Height;
        if (size.X > size.Y * aspect)
        {
            float share = size.Y * aspect / size.X;
            float u0 = (1f - share) * pivot.X;
            return quad.Part(u0, 0, u0 + share, 1);
        }
        else
        {
            float share = size.X / aspect / size.Y;
            float v0 = (1f - share) * pivot.Y;
            return quad.Part(0, v0, 1, v0 + share);
        }
    }

    static void Fill(Image image, in ScreenQuad quad, UiMesh mesh)
    {
        float amount = image.FillShare;
        if (amount <= 0f) return;
        switch (image.FillShape)
        {
            case FillShape.Horizontal:
                if (image.FillStart == 1) mesh.Quad(quad, 1 - amount, 0, 1, 1, 1 - amount, 0, 1, 1);
                else mesh.Quad(quad, 0, 0, amount, 1, 0, 0, amount, 1);
                break;
            case FillShape.Vertical:
                if (image.FillStart == 1) mesh.Quad(quad, 0, 1 - amount, 1, 1, 0, 1 - amount, 1, 1);
                else mesh.Quad(quad, 0, 0, 1, amount, 0, 0, 1, amount);
                break;
            default:
                RadialFill.Build(image.FillShape, image.FillStart, image.FillsClockwise, amount, quad, mesh);
                break;
        }
    }
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A sprite cut in nine by its border: the corners keep their size, the edges stretch along
/// themselves and the middle both ways. A border of n texture pixels is n × 100 / PixelsPerUnit
/// units of the rectangle, so the canvas scale sizes it on screen. In a rectangle too small for
/// two opposite borders both shrink by the same share and meet.
/// </summary>
internal static class NineSlice
{
    public static void Build(Sprite sprite, in ScreenQuad quad, Vector2 size, UiMesh mesh)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var border = Vector4.Max(sprite.Border, Vector4.Zero);
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        float units = 100f / sprite.PixelsPerUnit;

        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Cuts(border.X * units / size.X, border.Z * units / size.X, xs);
        Cuts(border.Y * units / size.Y, border.W * units / size.Y, ys);
        // Each piece's own texture span: from, to for the three columns and the three rows.
        Span<float> us = stackalloc float[6];
        Span<float> vs = stackalloc float[6];
        Pieces(border.X / tw, border.Z / tw, tw, us);
        Pieces(border.Y / th, border.W / th, th, vs);

        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] <= ys[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i]) continue;
                mesh.Quad(quad, xs[i], ys[j], xs[i + 1], ys[j + 1], us[2 * i], vs[2 * j], us[2 * i + 1], vs[2 * j + 1]);
            }
        }
    }

    /// <summary>
    /// The texture spans of the low border, the middle and the high border across one axis. The
    /// stretched middle keeps half a texel clear of each cut: filtered at the cut itself it would
    /// blend in the border's last texel and stretch that blend into a wide blur, where this way
    /// the border ends crisply where the middle begins.
    /// </summary>
    static void Pieces(float low, float high, float texels, Span<float> spans)
    {
        Span<float> cuts = stackalloc float[4];
        Cuts(low, high, cuts);
        float half = 0.5f / texels;
        float from = cuts[1] + half, to = cuts[2] - half;
        if (to < from) from = to = (cuts[1] + cuts[2]) * 0.5f;
        spans[0] = 0f;
        spans[1] = cuts[1];
        spans[2] = from;
        spans[3] = to;
        spans[4] = cuts[2];
        spans[5] = 1f;
    }

    /// <summary>The four cuts 0, low, 1 − high, 1 across one axis, the two borders shrunk alike to fit it.</summary>
    static void Cuts(float low, float high, Span<float> cuts)
    {
        float sum = low + high;
        if (sum > 1f)
        {
            low /= sum;
            high /= sum;
        }
        cuts[0] = 0f;
        cuts[1] = low;
        cuts[2] = 1f - high;
        cuts[3] = 1f;
    }
}

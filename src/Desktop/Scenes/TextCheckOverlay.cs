/*
 * Lays out each sample at the window's scale and paints it, with an outline around framed ones.
 * Draw updates a sample's layout before painting from it, and does nothing while there is no font.
 */
using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Draws the text check scene's samples with the text painter, straight over the frame.</summary>
internal sealed class TextCheckOverlay : IDisposable
{
    readonly FontLibrary fonts;
    /// <summary>
    /// One layout per sample, at the same index, kept from frame to frame.
    /// </summary>
    readonly TextLayout[] layouts = new TextLayout[TextCheckScene.Samples.Length];

    public TextCheckOverlay(string assetsPath)
    {
        fonts = new FontLibrary(assetsPath);
        for (int i = 0; i < layouts.Length; i++) layouts[i] = new TextLayout();
    }

    /// <summary>Call between BeginDrawing and EndDrawing, after the scene.</summary>
    public void Draw()
    {
        var font = fonts.Get();
        if (font == null) return;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        float scale = width / TextCheckScene.ReferenceWidth;
        var samples = TextCheckScene.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            font.Update(layouts[i], s.Text, s.Settings, scale);
            float left = s.Left * scale, top = s.Top * scale;
            if (s.Framed)
                Raylib.DrawRectangleLines((int)MathF.Round(left) - 1, (int)MathF.Round(top) - 1,
                    (int)MathF.Round(s.Settings.Width * scale) + 2, (int)MathF.Round(s.Settings.Height * scale) + 2, new Raylib_cs.Color(90, 110, 150, 255));
            // The outline measures y down from the top, this corner up from the bottom: at 1440 ×
            // 2560 the scale is 2, so a box at top 600, 64 high, gets y = 2560 - 1200 - 128 =
            // 1232.
            var corner = new Vector2(left, height - top - s.Settings.Height * scale);
            TextPainter.Draw(layouts[i], font, scale, corner, TextCheckScene.Ink);
        }
    }

    public void Dispose() => fonts.Dispose();
}

/*
 * Scales the samples' reference boxes by the window's width, outlines the framed ones through
 * raylib, then lays out and paints each text through a separate batch.
 */
using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Draws the text check scene's samples with the text painter, straight over the frame: the frames first, then the texts in one batch.</summary>
internal sealed class TextCheckOverlay : IDisposable
{
    readonly FontLibrary fonts;
    readonly UiBatch batch = new();
    /// <summary>
    /// Paired with the samples by index and kept between frames, so each text meets its own layout
    /// again.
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
            if (!s.Framed) continue;
            // The outline runs one pixel outside the box: at scale 1, left 40 and width 640 put
            // its sides at 39 and 680.
            Raylib.DrawRectangleLines((int)MathF.Round(s.Left * scale) - 1, (int)MathF.Round(s.Top * scale) - 1,
                (int)MathF.Round(s.Settings.Width * scale) + 2, (int)MathF.Round(s.Settings.Height * scale) + 2, new Raylib_cs.Color(90, 110, 150, 255));
        }
        // Raylib only queues the outlines; flushing them here keeps them under the texts.
        Rlgl.DrawRenderBatchActive();
        batch.Begin(width, height);
        for (int i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            font.Update(layouts[i], s.Text, s.Settings, scale);
            // Tops count down from the window's top, the corner's y up from its bottom: at 720 ×
            // 1280, top 520 and height 64 give 696.
            var corner = new Vector2(s.Left * scale, height - s.Top * scale - s.Settings.Height * scale);
            TextPainter.Draw(batch, layouts[i], font, scale, corner, TextCheckScene.Ink);
        }
        batch.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        fonts.Dispose();
    }
}

using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A red band across the top of the window while progress is not being saved, with the reason in
/// the game's font: the player must not believe that the plant's earnings are kept when they are
/// not. It writes with the interface's fonts and batch, and lays the text out again only when the
/// reason or the window's width changes; drawing it allocates nothing.
/// </summary>
internal sealed class SaveNotice
{
    public static readonly Raylib_cs.Color Band = new(170, 20, 30, 255);
    static readonly Engine.Color Ink = new(1f, 1f, 1f);

    readonly TextLayout layout = new();
    string? shown;
    string text = "";

    /// <summary>Call between BeginDrawing and EndDrawing, after the interface.</summary>
    public void Draw(UiRenderer ui)
    {
        var problem = Preferences.WriteProblem;
        if (problem == null) return;
        if (!ReferenceEquals(problem, shown))
        {
            shown = problem;
            text = "Progress is not being saved: " + problem;
        }
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        int fontSize = Math.Max(14, width / 40);
        int band = fontSize * 2;
        Raylib.DrawRectangle(0, 0, width, band, Band);
        Rlgl.DrawRenderBatchActive(); // the band lies under the glyphs, which our batch draws at once
        var font = ui.Fonts?.Get();
        if (font == null || ui.Batch is not { } batch) return;
        // Laid out in pixels: one pixel a unit. A reason too long for one line shrinks to fit the band.
        var settings = new TextSettings
        {
            Width = width - fontSize,
            Height = band,
            Alignment = Alignment.Left,
            ShrinkToFit = true,
            MaxSize = fontSize,
            MinSize = 10,
        };
        font.Update(layout, text, settings, 1f);
        batch.Begin(width, height);
        TextPainter.Draw(batch, layout, font, 1f, new Vector2(fontSize / 2, height - band), Ink);
        batch.End();
    }
}

using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Texts in their fonts (the game's own unless a text names another), laid out with the real
/// advances at the pixel size they are drawn at, shadow first. A turned box turns its glyphs with
/// it. A font that cannot be loaded leaves its texts undrawn, once said in the log.
/// </summary>
internal sealed class FontTextDrawer(string assetsPath) : ITextDrawer
{
    readonly FontLibrary fonts = new(assetsPath);
    readonly TextLayoutCache layouts = new();

    public void Draw(Text text, in TextBox box, Color color)
    {
        var font = text.Font == null ? fonts.Get() : fonts.Get(text.Font.File);
        if (font == null) return;
        var layout = layouts.For(text);
        float scale = box.PixelsPerUnit;
        font.Update(layout, text.Content, TextLayoutCache.Settings(text, box), scale);

        bool turned = !box.Upright;
        int screenHeight = Raylib.GetRenderHeight();
        // The painter takes the box's lower-left corner counted from the bottom of the screen.
        var corner = turned ? new Vector2(0f, screenHeight - box.Height) : new Vector2(box.TopLeft.X, screenHeight - box.TopLeft.Y - box.Height);
        if (turned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(box.TopLeft.X, box.TopLeft.Y, 0f);
            Rlgl.Rotatef(MathF.Atan2(box.Right.Y, box.Right.X) * (180f / MathF.PI), 0f, 0f, 1f);
        }
        var shadow = text.ShadowColor;
        if (shadow.A > 0f) TextPainter.Draw(layout, font, scale, corner + text.ShadowOffset * scale, shadow with { A = shadow.A * color.A });
        TextPainter.Draw(layout, font, scale, corner, color);
        if (turned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }

    public void Dispose()
    {
        layouts.Clear();
        fonts.Dispose();
    }
}

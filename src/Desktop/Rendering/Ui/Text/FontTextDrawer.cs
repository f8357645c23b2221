using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Texts in their fonts (the game's own unless a text names another), laid out with the real
/// advances at the pixel size they are drawn at, shadow first, their glyphs added to the
/// interface's batch. A turned box turns its glyphs with it. A font that cannot be loaded leaves
/// its texts undrawn, once said in the log.
/// </summary>
internal sealed class FontTextDrawer(FontLibrary fonts, UiBatch batch) : ITextDrawer
{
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
        // The painter takes the box's lower-left corner counted from the bottom of the screen; a
        // turned box is laid out from the screen's corner and turned about its own upper-left one.
        var corner = turned ? new Vector2(0f, screenHeight - box.Height) : new Vector2(box.TopLeft.X, screenHeight - box.TopLeft.Y - box.Height);
        var turn = turned ? Turn(box) : default;
        var shadow = text.ShadowColor;
        if (shadow.A > 0f) TextPainter.Draw(batch, layout, font, scale, corner + text.ShadowOffset * scale, shadow with { A = shadow.A * color.A }, turn);
        TextPainter.Draw(batch, layout, font, scale, corner, color, turn);
    }

    // Through the angle in degrees, as a matrix stack turns, so a turned text's pixels stay where they were.
    static TextTurn Turn(in TextBox box)
    {
        float degrees = MathF.Atan2(box.Right.Y, box.Right.X) * (180f / MathF.PI);
        float radians = degrees * (MathF.PI / 180f);
        return new TextTurn(box.TopLeft, new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }

    public void Dispose()
    {
        layouts.Clear();
        fonts.Dispose();
    }
}

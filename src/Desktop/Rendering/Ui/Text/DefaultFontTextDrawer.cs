using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Texts in raylib's built-in font until the game's own fonts are drawn: each line placed by the
/// text's alignment in its box at the real pixel size, its shadow first, turned with the node
/// when the box is turned. Upright lines start on whole pixels so they do not shimmer as a panel
/// slides. Lines are kept per text and laid out again only when it changes; texts not drawn for
/// a while are forgotten.
/// </summary>
internal sealed unsafe class DefaultFontTextDrawer : ITextDrawer, IFontMetrics
{
    readonly TextLinesCache laidOut = new();
    Raylib_cs.Font font;
    bool fontLoaded;

    public void Draw(Text text, in TextBox box, Color color)
    {
        if (!fontLoaded)
        {
            font = Raylib.GetFontDefault();
            fontLoaded = true;
        }
        var lines = laidOut.For(text);
        lines.Update(text, box, this);
        if (!(lines.PixelSize > 0f)) return;

        var shadow = text.ShadowColor;
        if (shadow.A > 0f)
        {
            var offset = text.ShadowOffset * box.PixelsPerUnit;
            DrawLines(text, lines, box, new Vector2(offset.X, -offset.Y), shadow with { A = shadow.A * color.A });
        }
        DrawLines(text, lines, box, Vector2.Zero, color);
    }

    void DrawLines(Text text, TextLines lines, in TextBox box, Vector2 offset, Color color)
    {
        float size = lines.PixelSize;
        float gap = Gap(size);
        var tint = PackedColor.ToRaylib(color);
        int shown = lines.Shown(text, box);
        bool turned = !box.Upright;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(box.TopLeft.X, box.TopLeft.Y, 0f);
            Rlgl.Rotatef(MathF.Atan2(box.Right.Y, box.Right.X) * (180f / MathF.PI), 0f, 0f, 1f);
        }
        fixed (int* codepoints = lines.Codepoints)
        {
            for (int i = 0; i < shown; i++)
            {
                var line = lines.Lines[i];
                if (line.Length == 0) continue;
                var at = lines.LineStart(text, box, shown, i) + offset;
                if (!turned) at = new Vector2(MathF.Round(box.TopLeft.X + at.X), MathF.Round(box.TopLeft.Y + at.Y));
                Raylib.DrawTextCodepoints(font, codepoints + line.Start, line.Length, at, size, gap, tint);
            }
        }
        if (turned) Rlgl.PopMatrix();
    }

    public float Advance(int codepoint, float pixelSize)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance != 0 ? advance : font.Recs[index].Width;
        return width * pixelSize / font.BaseSize + Gap(pixelSize);
    }

    /// <summary>Raylib spaces its built-in font by a tenth of the size, as its own text calls do.</summary>
    public float Gap(float pixelSize) => pixelSize / font.BaseSize;

    public void Dispose() => laidOut.Clear();
}

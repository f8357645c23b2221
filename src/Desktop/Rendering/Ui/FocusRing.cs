using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The ring round the control that has the keyboard's or the gamepad's focus, while the focus
/// navigator shows it: a bright band with a dark edge on either side, so it reads on light and
/// dark buttons alike. Drawing it allocates nothing.
/// </summary>
internal static class FocusRing
{
    static readonly Raylib_cs.Color Band = new(255, 214, 10, 255);
    static readonly Raylib_cs.Color Edge = new(20, 30, 60, 230);

    /// <summary>Call between BeginDrawing and EndDrawing, after the interface.</summary>
    public static void Draw()
    {
        var navigator = FocusNavigator.Current;
        if (navigator == null || !navigator.RingShown || !navigator.FocusedScreenRect(out var rect)) return;
        int renderWidth = Math.Max(1, Raylib.GetRenderWidth()), renderHeight = Math.Max(1, Raylib.GetRenderHeight());
        // Engine pixels count from the bottom left in render pixels; raylib draws from the top left in screen units.
        float sx = (float)Raylib.GetScreenWidth() / renderWidth, sy = (float)Raylib.GetScreenHeight() / renderHeight;
        float thick = MathF.Max(3f, MathF.Min(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 180f);
        float pad = thick * 1.5f;
        var box = new Rectangle(rect.XMin * sx - pad, (renderHeight - rect.YMax) * sy - pad, rect.Width * sx + 2 * pad, rect.Height * sy + 2 * pad);
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawRectangleRoundedLinesEx(Grown(box, thick), 0.2f, 8, thick * 0.6f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 8, thick, Band);
        Raylib.DrawRectangleRoundedLinesEx(Grown(box, -thick), 0.2f, 8, thick * 0.6f, Edge);
    }

    static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}

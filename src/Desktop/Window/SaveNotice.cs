using System.Text;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A red band across the top of the window while progress is not being saved, with the reason:
/// the player must not believe that the plant's earnings are kept when they are not. The text is
/// encoded once per reason; drawing it allocates nothing.
/// </summary>
internal sealed unsafe class SaveNotice
{
    public static readonly Raylib_cs.Color Band = new(170, 20, 30, 255);

    string? shown;
    byte[] text = [0];

    /// <summary>Call between BeginDrawing and EndDrawing, after the scene.</summary>
    public void Draw()
    {
        var problem = Preferences.WriteProblem;
        if (problem == null) return;
        if (!ReferenceEquals(problem, shown))
        {
            shown = problem;
            text = Encoding.UTF8.GetBytes("Progress is not being saved: " + problem + "\0");
        }
        int width = Raylib.GetScreenWidth();
        int fontSize = Math.Max(14, width / 40);
        int height = fontSize * 2;
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawRectangle(0, 0, width, height, Band);
        fixed (byte* p = text) Raylib.DrawText((sbyte*)p, fontSize / 2, fontSize / 2, fontSize, Raylib_cs.Color.White);
    }
}

/*
 * Stands in for both the drawing surface and the text drawer, so that meshes, texts and clips land
 * in one list in the order the renderer issued them. Tests pass the same object for both roles,
 * draw, and then read Log.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Desktop.Ui;

/// <summary>Keeps what the renderer draws, in order, as one line per draw: a mesh, a text, a clip or its end.</summary>
sealed class RecordingSurface : IUiSurface, ITextDrawer
{
    /// <summary>
    /// Min and Max are the upper-left and lower-right corners in pixels; Box is filled for texts
    /// alone and is default otherwise.
    /// </summary>
    public sealed record Drawn(string What, Vector2 Min, Vector2 Max, Texture? Texture, uint Color, TextBox Box);

    public readonly List<Drawn> Log = new();
    /// <summary>
    /// While false, nothing is logged or allocated, but Begin still counts frames.
    /// </summary>
    public bool Recording = true;
    int frames;

    public int Frames => frames;

    public void Begin(int width, int height) => frames++;

    public void Draw(UiMesh mesh, Texture? texture, UiShader? shader = null, Material? material = null, float pixelsPerUnit = 0f)
    {
        if (!Recording) return;
        // Starting from the extremes lets the first vertex set both corners; a mesh without
        // vertices would be logged with Min above Max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < mesh.Count; i++)
        {
            min = Vector2.Min(min, mesh.Positions[i]);
            max = Vector2.Max(max, mesh.Positions[i]);
        }
        // Formatted invariantly so that a scale reads 1.5 under any culture and tests can compare
        // the string.
        Log.Add(new Drawn(shader == null ? "mesh" : FormattableString.Invariant($"shaded {material!.Name} at {pixelsPerUnit}"), min, max, texture, mesh.Color, default));
    }

    public void Draw(Text text, in TextBox box, Color color)
    {
        if (Recording) Log.Add(new Drawn("text " + text.Content, box.TopLeft, box.TopLeft + new Vector2(box.Width, box.Height), null, PackedColor.From(color), box));
    }

    public void Clip(int x, int y, int width, int height)
    {
        if (Recording) Log.Add(new Drawn("clip", new Vector2(x, y), new Vector2(x + width, y + height), null, 0, default));
    }

    public void Unclip()
    {
        if (Recording) Log.Add(new Drawn("unclip", default, default, null, 0, default));
    }

    public void End() { }

    public void Dispose() { }
}

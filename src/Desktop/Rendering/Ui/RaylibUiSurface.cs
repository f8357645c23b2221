using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Material = SeafoodPlant.Engine.Material;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The window as the interface draws on it: window pixels from the top-left corner, no depth
/// test and no face culling (a mirrored node turns its triangles round), and raylib's own
/// projection put back at the end for whatever draws after.
/// </summary>
internal sealed class RaylibUiSurface : IUiSurface
{
    readonly UiBatch batch = new();
    readonly TextureCache textures = new();
    // A shader the driver refused stays null here, so it is not compiled again every frame.
    readonly Dictionary<UiShader, UiShaderProgram?> programs = new(ReferenceEqualityComparer.Instance);
    Matrix4x4 savedProjection, savedModelView;
    Vector2 screen;

    public void Begin(int width, int height)
    {
        screen = new Vector2(width, height);
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        var pixels = Raymath.MatrixOrtho(0, width, height, 0, -10, 10);
        Rlgl.SetMatrixProjection(pixels);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        batch.SetProjection(pixels);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(UiMesh mesh, Texture? texture)
    {
        uint id = texture == null ? 0 : textures.Get(texture);
        batch.Add(mesh, id == 0 ? Rlgl.GetTextureIdDefault() : id);
    }

    public void Draw(UiMesh mesh, Texture? texture, UiShader shader, Material material, float pixelsPerUnit)
    {
        if (!programs.TryGetValue(shader, out var program))
        {
            program = UiShaderProgram.Compile(shader);
            programs[shader] = program;
            if (program == null) Log.Warning("The interface shader for \"" + shader.MaterialName + "\" did not compile; those graphics are drawn plain.");
        }
        batch.Flush();
        Draw(mesh, texture);
        if (program == null) return;
        program.Prepare(material, screen, pixelsPerUnit);
        batch.Flush(program);
    }

    public void Flush() => batch.Flush();

    // Raylib's scissor draws what its own batch holds (texts) first, and ours is drawn before it.
    public void Clip(int x, int y, int width, int height)
    {
        batch.Flush();
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public void Unclip()
    {
        batch.Flush();
        Raylib.EndScissorMode();
    }

    public void End()
    {
        batch.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program?.Dispose();
        textures.Dispose();
        batch.Dispose();
    }
}

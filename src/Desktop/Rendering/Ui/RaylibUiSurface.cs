using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;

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
    Matrix4x4 savedProjection, savedModelView;

    public void Begin(int width, int height)
    {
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

    public void Flush() => batch.Flush();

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
        textures.Dispose();
        batch.Dispose();
    }
}

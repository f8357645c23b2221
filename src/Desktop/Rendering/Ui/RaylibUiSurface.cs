using Raylib_cs;
using SeafoodPlant.Engine;
using Material = SeafoodPlant.Engine.Material;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The window as the interface draws on it: window pixels from the top-left corner, no depth
/// test and no face culling (a mirrored node turns its triangles round). Images and texts share
/// one batch, drawn at End over whatever raylib drew before.
/// </summary>
internal sealed class RaylibUiSurface : IUiSurface
{
    readonly TextureCache textures = new();
    // A shader the driver refused stays null here, so it is not compiled again every frame.
    readonly Dictionary<UiShader, UiShaderProgram?> programs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The batch the frame's triangles go to; the text drawer adds its glyphs to it.</summary>
    public UiBatch Batch { get; } = new();

    public void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive(); // what raylib queued before us lies under the interface
        Batch.Begin(width, height);
    }

    public void Draw(UiMesh mesh, Texture? texture, UiShader? shader = null, Material? material = null, float pixelsPerUnit = 0f)
    {
        uint id = texture == null ? 0 : textures.Get(texture);
        var program = shader == null || material == null ? null : Program(shader);
        var corners = Batch.Take(mesh.Count, id == 0 ? Rlgl.GetTextureIdDefault() : id, program, program == null ? null : material, program == null ? 0f : pixelsPerUnit);
        for (int i = 0; i < corners.Length; i++) corners[i] = new UiVertex(mesh.Positions[i], mesh.TexCoords[i], mesh.Color);
    }

    UiShaderProgram? Program(UiShader shader)
    {
        if (programs.TryGetValue(shader, out var program)) return program;
        program = UiShaderProgram.Compile(shader);
        programs[shader] = program;
        if (program == null) Log.Warning("The interface shader for \"" + shader.MaterialName + "\" did not compile; those graphics are drawn plain.");
        return program;
    }

    public void Clip(int x, int y, int width, int height) => Batch.Clip(x, y, width, height);

    public void Unclip() => Batch.Unclip();

    public void End()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Batch.End();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program?.Dispose();
        textures.Dispose();
        Batch.Dispose();
    }
}

using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Material = SeafoodPlant.Engine.Material;

namespace SeafoodPlant.Desktop;

/// <summary>A material shader compiled for the window, with its uniforms' locations found once.</summary>
internal sealed unsafe class UiShaderProgram : IDisposable
{
    readonly Shader shader;
    readonly UiUniform[] uniforms;
    readonly int[] locations;
    readonly int screenSizeLocation, pixelsPerUnitLocation;

    UiShaderProgram(Shader shader, UiShader source)
    {
        this.shader = shader;
        uniforms = source.Uniforms;
        locations = new int[uniforms.Length];
        for (int i = 0; i < uniforms.Length; i++) locations[i] = Raylib.GetShaderLocation(shader, uniforms[i].Name);
        screenSizeLocation = Raylib.GetShaderLocation(shader, UiShader.SCREEN_SIZE);
        pixelsPerUnitLocation = Raylib.GetShaderLocation(shader, UiShader.PIXELS_PER_UNIT);
    }

    public uint Id => shader.Id;
    /// <summary>
    /// raylib fills Locs by its default names on loading, here "mvp" from the shared vertex stage.
    /// </summary>
    public int MvpLocation => shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
    public int TintLocation => shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
    public int TextureLocation => shader.Locs[(int)ShaderLocationIndex.MapAlbedo];

    /// <summary>The compiled program, or null (raylib has said why) when the driver refuses it.</summary>
    public static UiShaderProgram? Compile(UiShader source)
    {
        var shader = Raylib.LoadShaderFromMemory(UiShader.Vertex, source.Fragment);
        // On a failed compile raylib can hand back its default shader, which passes as valid, so
        // the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new UiShaderProgram(shader, source);
    }

    /// <summary>Sets the uniforms from the material, the screen's size in pixels and the canvas scale; the program is the one in use.</summary>
    public void SetUniforms(Material material, Vector2 screenSize, float pixelsPerUnit)
    {
        for (int i = 0; i < uniforms.Length; i++)
        {
            if (locations[i] < 0) continue;
            var value = material.GetVector(uniforms[i].Name);
            if (uniforms[i].Kind == UiUniformKind.Float) Rlgl.SetUniform(locations[i], &value.X, (int)ShaderUniformDataType.Float, 1);
            else Rlgl.SetUniform(locations[i], &value, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (screenSizeLocation >= 0) Rlgl.SetUniform(screenSizeLocation, &screenSize, (int)ShaderUniformDataType.Vec2, 1);
        if (pixelsPerUnitLocation >= 0) Rlgl.SetUniform(pixelsPerUnitLocation, &pixelsPerUnit, (int)ShaderUniformDataType.Float, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}

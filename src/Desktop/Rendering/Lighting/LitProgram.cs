/*
 * Looks up a compiled program's uniform locations once, on construction, so LitShader can set them
 * by number.
 */
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>One compiled lit program and where its uniforms are.</summary>
internal sealed class LitProgram
{
    /// <summary>
    /// Not freed here: LitShader.Dispose unloads it.
    /// </summary>
    public readonly Shader Shader;
    public readonly int ViewProjection, LitFlag, SunDirection, SunColor, SkyAmbient, GroundAmbient,
        LightViewProjection, ShadowMap, ShadowTexel, DepthBias;

    public LitProgram(Shader shader)
    {
        Shader = shader;
        // Each name must match its uniform in LitShaderSource exactly.
        ViewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        LitFlag = Raylib.GetShaderLocation(shader, "lit");
        SunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        SunColor = Raylib.GetShaderLocation(shader, "sunColor");
        SkyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        GroundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        // With shadowMode 0 the shader compiler may drop these four as unused; their location is
        // then -1, which OpenGL ignores when set.
        LightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        ShadowMap = Raylib.GetShaderLocation(shader, "shadowMap");
        ShadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        DepthBias = Raylib.GetShaderLocation(shader, "depthBias");
    }
}

using System.Numerics;
using Raylib_cs;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>The lit, depth and plain programs compiled for the window, their uniforms found once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Ambient light from the sky above and the ground below, a share of the surface colour.</summary>
    public static readonly Vector3 SkyAmbient = new(0.40f, 0.41f, 0.44f), GroundAmbient = new(0.32f, 0.31f, 0.30f);
    /// <summary>The share of the surface colour a sun of intensity 1 adds where it shines straight on.</summary>
    public const float SunShare = 0.6f;

    const int ShadowSlot = 1;

    readonly Shader lit, depth, plain;
    readonly int viewProjection, litFlag, sunDirection, sunColor, skyAmbient, groundAmbient,
        shadowMode, lightViewProjection, shadowMap, shadowTexel, depthBias, depthViewProjection, plainViewProjection;

    public LitShader()
    {
        lit = Compile(LitShaderSource.ShapeVertex, LitShaderSource.Fragment);
        depth = Compile(LitShaderSource.ShapeVertex, LitShaderSource.DepthFragment);
        plain = Compile(LitShaderSource.PlainVertex, LitShaderSource.PlainFragment);
        viewProjection = Raylib.GetShaderLocation(lit, "viewProjection");
        litFlag = Raylib.GetShaderLocation(lit, "lit");
        sunDirection = Raylib.GetShaderLocation(lit, "sunDirection");
        sunColor = Raylib.GetShaderLocation(lit, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(lit, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(lit, "groundAmbient");
        shadowMode = Raylib.GetShaderLocation(lit, "shadowMode");
        lightViewProjection = Raylib.GetShaderLocation(lit, "lightViewProjection");
        shadowMap = Raylib.GetShaderLocation(lit, "shadowMap");
        shadowTexel = Raylib.GetShaderLocation(lit, "shadowTexel");
        depthBias = Raylib.GetShaderLocation(lit, "depthBias");
        depthViewProjection = Raylib.GetShaderLocation(depth, "viewProjection");
        plainViewProjection = Raylib.GetShaderLocation(plain, "viewProjection");
    }

    static Shader Compile(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Every GL 3.3 driver takes these; one that does not cannot draw the scene at all.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the graphics driver refused the scene's shaders");
        return shader;
    }

    /// <summary>The depth program in use, drawing shapes' positions as the sun sees them.</summary>
    public void BeginDepth(in Matrix4x4 lightToClip)
    {
        Rlgl.EnableShader(depth.Id);
        Rlgl.SetUniformMatrix(depthViewProjection, Matrix4x4.Transpose(lightToClip)); // GLSL reads columns
    }

    /// <summary>The lit program in use, with the camera's projection; lit false draws colours as they are.</summary>
    public void BeginLit(in Matrix4x4 worldToClip, bool isLit, Vector3 sunTowards, Color sun)
    {
        Rlgl.EnableShader(lit.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(worldToClip));
        SetInt(litFlag, isLit ? 1 : 0);
        var direction = sunTowards;
        Rlgl.SetUniform(sunDirection, &direction, (int)ShaderUniformDataType.Vec3, 1);
        var color = new Vector3(sun.R, sun.G, sun.B) * SunShare;
        Rlgl.SetUniform(sunColor, &color, (int)ShaderUniformDataType.Vec3, 1);
        var sky = SkyAmbient;
        Rlgl.SetUniform(skyAmbient, &sky, (int)ShaderUniformDataType.Vec3, 1);
        var ground = GroundAmbient;
        Rlgl.SetUniform(groundAmbient, &ground, (int)ShaderUniformDataType.Vec3, 1);
        SetInt(shadowMode, 0);
    }

    /// <summary>After BeginLit: shadows from the map, 1 hard or 2 soft.</summary>
    public void UseShadows(int mode, uint mapTexture, in ShadowFit fit)
    {
        SetInt(shadowMode, mode);
        Rlgl.SetUniformMatrix(lightViewProjection, Matrix4x4.Transpose(fit.ViewProjection));
        // Slot 1, bound by hand: raylib's own sampler slots are bound only by its batch.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(mapTexture);
        Rlgl.ActiveTextureSlot(0);
        SetInt(shadowMap, ShadowSlot);
        float texel = fit.TexelSize;
        Rlgl.SetUniform(shadowTexel, &texel, (int)ShaderUniformDataType.Float, 1);
        // Depth in the map runs 0..1 over the fitted range; the bias is a texel's worth of it,
        // which the shader scales up on slopes.
        float bias = fit.TexelSize / fit.DepthRange;
        Rlgl.SetUniform(depthBias, &bias, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>The plain program in use: world-space vertices in their own colours, for particles after the solids.</summary>
    public void BeginPlain(in Matrix4x4 worldToClip)
    {
        Rlgl.EnableShader(plain.Id);
        Rlgl.SetUniformMatrix(plainViewProjection, Matrix4x4.Transpose(worldToClip));
    }

    public static void End()
    {
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
    }

    static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public void Dispose()
    {
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(plain);
    }
}

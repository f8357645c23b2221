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

    // By way of shadowing: none, hard, soft.
    readonly LitProgram[] lit = new LitProgram[3];
    readonly Shader depth, plain;
    readonly int depthViewProjection, plainViewProjection;
    LitProgram current = null!;

    public LitShader()
    {
        for (int i = 0; i < lit.Length; i++) lit[i] = new LitProgram(Compile(LitShaderSource.ShapeVertex, LitShaderSource.Fragment(i)));
        depth = Compile(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        plain = Compile(LitShaderSource.PlainVertex, LitShaderSource.PlainFragment);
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

    /// <summary>
    /// The lit program for a way of shadowing (0 none, 1 hard, 2 soft) in use, with the camera's
    /// projection; lit false draws colours as they are. Shadows then need UseShadows.
    /// </summary>
    public void BeginLit(in Matrix4x4 worldToClip, bool isLit, Vector3 sunTowards, Color sun, int shadowMode)
    {
        current = lit[shadowMode];
        Rlgl.EnableShader(current.Shader.Id);
        Rlgl.SetUniformMatrix(current.ViewProjection, Matrix4x4.Transpose(worldToClip));
        SetInt(current.LitFlag, isLit ? 1 : 0);
        var direction = sunTowards;
        Rlgl.SetUniform(current.SunDirection, &direction, (int)ShaderUniformDataType.Vec3, 1);
        var color = new Vector3(sun.R, sun.G, sun.B) * SunShare;
        Rlgl.SetUniform(current.SunColor, &color, (int)ShaderUniformDataType.Vec3, 1);
        var sky = SkyAmbient;
        Rlgl.SetUniform(current.SkyAmbient, &sky, (int)ShaderUniformDataType.Vec3, 1);
        var ground = GroundAmbient;
        Rlgl.SetUniform(current.GroundAmbient, &ground, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>After BeginLit with shadows: the map they are read from.</summary>
    public void UseShadows(uint mapTexture, in ShadowFit fit)
    {
        Rlgl.SetUniformMatrix(current.LightViewProjection, Matrix4x4.Transpose(fit.ViewProjection));
        // Slot 1, bound by hand: raylib's own sampler slots are bound only by its batch.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(mapTexture);
        Rlgl.ActiveTextureSlot(0);
        SetInt(current.ShadowMap, ShadowSlot);
        float texel = fit.TexelSize;
        Rlgl.SetUniform(current.ShadowTexel, &texel, (int)ShaderUniformDataType.Float, 1);
        // Depth in the map runs 0..1 over the fitted range; the bias is a texel's worth of it,
        // which the shader scales up on slopes.
        float bias = fit.TexelSize / fit.DepthRange;
        Rlgl.SetUniform(current.DepthBias, &bias, (int)ShaderUniformDataType.Float, 1);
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
        for (int i = 0; i < lit.Length; i++) Raylib.UnloadShader(lit[i].Shader);
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(plain);
    }
}

using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

public enum UiUniformKind { Float, Vector4 }

/// <summary>A uniform of a material shader, filled from the material property of the same name.</summary>
public readonly record struct UiUniform(string Name, UiUniformKind Kind);

/// <summary>
/// A GLSL 330 program that draws the graphics whose material has this name. The vertex stage is
/// the interface's own (window pixels through "mvp"); the fragment stage gets, besides the
/// material's uniforms, "_ScreenSize" (window pixels) and "_PixelsPerUnit" (the canvas scale).
/// Each lives in a file of its own and is listed here once.
/// </summary>
public sealed class UiShader(string materialName, string fragment, UiUniform[] uniforms)
{
    static readonly UiShader[] known = [TutorialMaskShader.Shader];

    /// <summary>The shader of the material's name, or null: a graphic whose material has none draws plain.</summary>
    public static UiShader? For(Material? material)
    {
        if (material == null) return null;
        foreach (var shader in known)
            if (shader.MaterialName == material.Name) return shader;
        return null;
    }

    public string MaterialName { get; } = materialName;
    public string Fragment { get; } = fragment;
    public UiUniform[] Uniforms { get; } = uniforms;

    public const string SCREEN_SIZE = "_ScreenSize";
    public const string PIXELS_PER_UNIT = "_PixelsPerUnit";

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}

using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Smooths a finished picture's edges as it is copied into the window: where the brightness
/// changes sharply round a pixel, the pixel is blended along the edge's direction, which softens
/// the stairs of slanted edges without blurring flat areas (they return after five reads).
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec3 centre = texture(texture0, fragTexCoord).rgb;
            float m = luma(centre);
            float nw = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(m, min(min(nw, ne), min(sw, se))), hi = max(m, max(max(nw, ne), max(sw, se)));
            // Too little contrast for a visible stair: the pixel as it is.
            if (hi - lo < max(0.05, hi * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            // Across the edge the brightness changes most; the blend runs along it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - along / 6.0).rgb + texture(texture0, fragTexCoord + along / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb + texture(texture0, fragTexCoord + along * 0.5).rgb);
            float f = luma(far);
            // Reaching past the edge's own range means the far reads crossed another edge.
            finalColor = vec4(f < lo || f > hi ? near : far, 1.0);
        }
        """;

    readonly Shader shader;
    readonly int texelAt;

    public EdgeFilter()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the graphics driver refused the edge filter");
        texelAt = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Draws the picture over the whole window through the filter.</summary>
    public void Draw(Texture2D picture, int width, int height)
    {
        Raylib.SetShaderValue(shader, texelAt, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // A framebuffer's rows run bottom up: drawn with its height turned round.
        Raylib.DrawTextureRec(picture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}

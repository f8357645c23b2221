namespace SeafoodPlant.Desktop;

/// <summary>
/// The scene's shaders. Lit: the sun's diffuse light, taken away where the shadow map says
/// something stands between the fragment and the sun, over a sky-and-ground ambient term.
/// Depth: positions alone, for the shadow map.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 albedo;
        void main()
        {
            worldPosition = vertexPosition;
            worldNormal = vertexNormal;
            albedo = vertexColor;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 albedo;
        uniform int lit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform int shadowMode;
        uniform mat4 lightViewProjection;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform float depthBias;
        out vec4 finalColor;

        float blocked(vec2 uv, float depth)
        {
            return depth - depthBias > texture(shadowMap, uv).r ? 1.0 : 0.0;
        }

        // The share of the sun that reaches this point: 0 or 1 when hard, a 4 x 4 average when soft.
        float sunlight(vec3 n)
        {
            // Pushed out along the normal by a texel or so, so surfaces do not shadow themselves.
            vec4 clip = lightViewProjection * vec4(worldPosition + n * shadowTexel * 1.5, 1.0);
            vec3 s = clip.xyz * 0.5 + 0.5;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            if (shadowMode == 1) return 1.0 - blocked(s.xy, s.z);
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float shade = 0.0;
            for (int x = 0; x < 4; x++)
                for (int y = 0; y < 4; y++)
                    shade += blocked(s.xy + (vec2(x, y) - 1.5) * texel, s.z);
            return 1.0 - shade / 16.0;
        }

        void main()
        {
            if (lit == 0 || dot(worldNormal, worldNormal) < 0.25) { finalColor = albedo; return; }
            vec3 n = normalize(worldNormal);
            float diffuse = max(0.0, -dot(n, sunDirection));
            if (diffuse > 0.0 && shadowMode != 0) diffuse *= sunlight(n);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            finalColor = vec4(albedo.rgb * (ambient + sunColor * diffuse), albedo.a);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}

namespace SeafoodPlant.Desktop;

/// <summary>
/// The scene's shaders. Shapes: a unit mesh drawn once per instance, placed by the instance's
/// matrix and painted its colour. Lit: the sun's diffuse light, taken away where the shadow map
/// says something stands between the fragment and the sun, over a sky-and-ground ambient term.
/// Depth: positions alone, for the shadow map. Plain: world-space vertices in their own colours,
/// for particles.
/// </summary>
internal static class LitShaderSource
{
    public const string ShapeVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 instanceColor;
        layout(location = 4) in mat4 instanceToWorld;
        uniform mat4 viewProjection;
        uniform mat4 lightViewProjection;
        uniform float shadowTexel;
        out vec3 worldNormal;
        out vec4 albedo;
        out vec3 lightPosition;
        void main()
        {
            vec4 world = instanceToWorld * vec4(vertexPosition, 1.0);
            // The inverse transpose up to its scale, turned back where the matrix mirrors: what
            // keeps a normal square to a stretched face and pointing out of it.
            vec3 x = instanceToWorld[0].xyz, y = instanceToWorld[1].xyz, z = instanceToWorld[2].xyz;
            vec3 n = cross(y, z) * vertexNormal.x + cross(z, x) * vertexNormal.y + cross(x, y) * vertexNormal.z;
            worldNormal = normalize(n) * sign(dot(x, cross(y, z)));
            albedo = instanceColor;
            // Where the sun's maps are read, pushed out along the normal so surfaces do not shadow
            // themselves. The sun's view is orthographic, so it is worked out here, per corner,
            // and the fragments between take it in a straight line.
            vec4 sunClip = lightViewProjection * vec4(world.xyz + worldNormal * shadowTexel * 1.5, 1.0);
            lightPosition = sunClip.xyz * 0.5 + 0.5;
            gl_Position = viewProjection * world;
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 4) in mat4 instanceToWorld;
        uniform mat4 viewProjection;
        void main() { gl_Position = viewProjection * (instanceToWorld * vec4(vertexPosition, 1.0)); }
        """;

    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec4 albedo;
        void main()
        {
            albedo = vertexColor;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainFragment = """
        #version 330
        in vec4 albedo;
        out vec4 finalColor;
        void main() { finalColor = albedo; }
        """;

    /// <summary>
    /// The lit program for one way of shadowing (0 none, 1 hard, 2 soft), fixed when it is
    /// compiled so no fragment pays for the others.
    /// </summary>
    public static string Fragment(int shadowMode) => "#version 330\nconst int shadowMode = " + shadowMode + ";\n" + FragmentBody;

    const string FragmentBody = """
        in vec3 worldNormal;
        in vec3 lightPosition;
        in vec4 albedo;
        uniform int lit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform sampler2DShadow shadowMap;
        uniform float depthBias;
        out vec4 finalColor;

        // The share of the four texels round a point that stand nearer the sun, weighted by
        // nearness (the map compares and blends them itself): a shadow edge without stairs.
        float blockedSmooth(vec2 uv, float depth) { return 1.0 - texture(shadowMap, vec3(uv, depth)); }

        // The share of the sun that reaches this point: hard shadows read the texels at the point,
        // soft ones average a wider patch for a penumbra.
        float sunlight(float facing)
        {
            // Further back in depth the more the surface slopes from the sun, so surfaces do not shadow themselves.
            vec3 s = lightPosition;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float spread = shadowMode == 1 ? 1.0 : 2.5;
            float slope = min(sqrt(max(0.0, 1.0 - facing * facing)) / max(facing, 0.05), 4.0);
            float depth = s.z - depthBias * (1.0 + slope * spread);
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            if (shadowMode == 1) return 1.0 - blockedSmooth(s.xy, depth);
            float shade = blockedSmooth(s.xy + vec2(-1.0, -1.0) * texel, depth)
                + blockedSmooth(s.xy + vec2(1.0, -1.0) * texel, depth)
                + blockedSmooth(s.xy + vec2(-1.0, 1.0) * texel, depth)
                + blockedSmooth(s.xy + vec2(1.0, 1.0) * texel, depth);
            return 1.0 - shade * 0.25;
        }

        void main()
        {
            if (lit == 0) { finalColor = albedo; return; }
            vec3 n = normalize(worldNormal);
            float diffuse = max(0.0, -dot(n, sunDirection));
            if (diffuse > 0.0 && shadowMode != 0) diffuse *= sunlight(diffuse);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            finalColor = vec4(albedo.rgb * (ambient + sunColor * diffuse), albedo.a);
        }
        """;

    // Writes no colour: the map has only depth, and a driver may then skip shading altogether.
    public const string DepthFragment = """
        #version 330
        void main() { }
        """;
}

/*
 * Draws a frozen copy of the scene as a yardstick for the real renderer. The constructor does the
 * gathering: it sorts the shapes into instance lists by mesh and winding, uploads them once, and
 * fixes the camera matrix, sun and background. Draw then only sets uniforms and issues the
 * instanced calls, so later changes to the scene or camera do not show. It needs an open window
 * from construction to Dispose, since shader and buffers live in the graphics context.
 */
using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;

namespace SeafoodPlant.RenderBench;

/// <summary>
/// The fastest plain loop for the same triangles: every shape the camera's layers hold, as it
/// stands when the loop is made, drawn as instances of its mesh with a plain lit program (the
/// sun's diffuse light over the same sky and ground ambient), one instanced call per shape and
/// winding, nothing culled, nothing worked out per frame.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// The matrix attribute takes four locations, 4 to 7, one per column, so the next free one is
    /// 8.
    /// </summary>
    const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 instanceColor;
        layout(location = 4) in mat4 instanceToWorld;
        uniform mat4 viewProjection;
        out vec3 normal;
        out vec4 albedo;
        void main()
        {
            // The inverse transpose, up to its scale: what keeps a normal square to a stretched face.
            vec3 x = instanceToWorld[0].xyz, y = instanceToWorld[1].xyz, z = instanceToWorld[2].xyz;
            normal = (cross(y, z) * vertexNormal.x + cross(z, x) * vertexNormal.y + cross(x, y) * vertexNormal.z) * sign(dot(x, cross(y, z)));
            albedo = instanceColor;
            gl_Position = viewProjection * instanceToWorld * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A normal pointing straight up gets the full sky colour, one pointing down the ground colour,
    /// a level one half of each. sunDirection is the way the light travels, hence the minus before
    /// the dot product.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 normal;
        in vec4 albedo;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(normal);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            finalColor = vec4(albedo.rgb * (ambient + sunColor * max(0.0, -dot(n, sunDirection))), albedo.a);
        }
        """;

    readonly Shader shader;
    readonly int viewProjection, sunDirection, sunColorAt, skyAmbient, groundAmbient;
    readonly ShapeVertices[] shapes;
    /// <summary>
    /// Both arrays, like shapes, are indexed by the numeric value of MeshShape.
    /// </summary>
    readonly InstanceList[] front, mirrored;
    readonly Matrix4x4 worldToClip;
    readonly Vector3 sunTowards, sunColor;
    readonly Raylib_cs.Color background;

    public BareLoop(Engine.Camera cam, Light? light)
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColorAt = Raylib.GetShaderLocation(shader, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        // The count doubles as the index range, so the enum's values must run from 0 without gaps.
        int kinds = Enum.GetValues<MeshShape>().Length;
        shapes = new ShapeVertices[kinds];
        front = new InstanceList[kinds];
        mirrored = new InstanceList[kinds];
        for (int s = 0; s < kinds; s++)
        {
            shapes[s] = new ShapeVertices(ShapeMeshes.Get((MeshShape)s));
            front[s] = new InstanceList(shapes[s]);
            mirrored[s] = new InstanceList(shapes[s]);
        }
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Renders(r.Node.Layer)) continue;
            var toWorld = r.ShapeToWorld;
            // A negative determinant means the transform mirrors the shape and turns its winding
            // round: a scale of (-1, 1, 1) gives -1 and goes to the mirrored list. float.Epsilon
            // is the smallest positive float, so the test below skips just a determinant of
            // exactly zero, a shape squashed flat.
            float det = toWorld.GetDeterminant();
            if (MathF.Abs(det) < float.Epsilon) continue;
            (det < 0 ? mirrored : front)[(int)r.Shape].Add(toWorld, PackedColor.From(r.Color));
            // Positions holds three vertices per triangle, so 36 of them count as 12 triangles.
            Triangles += ShapeMeshes.Get(r.Shape).Positions.Length / 3;
            Shapes++;
        }
        // Uploading waits until the lists are complete, and happens here once so that no frame
        // pays for it.
        for (int s = 0; s < kinds; s++)
        {
            front[s].Upload();
            mirrored[s].Upload();
        }
        // System.Numerics multiplies row vectors, so the view comes first and the projection
        // second.
        worldToClip = cam.ViewMatrix * cam.ProjectionMatrix;
        // Without a light the direction is arbitrary: the black sun colour cancels its term and
        // leaves the ambient light.
        sunTowards = light == null ? Vector3.UnitZ : Vector3.Normalize(light.Node.Forward);
        sunColor = light == null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * (light.Intensity * LitShader.SunShare);
        background = PackedColor.ToRaylib(cam.BackgroundColor);
    }

    public int Shapes { get; }
    public int Triangles { get; }

    public void Draw()
    {
        Raylib.ClearBackground(background);
        // Flushes what raylib has queued, so it is drawn with its own shader and state before
        // these change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableShader(shader.Id);
        // The shader multiplies column vectors, the opposite of System.Numerics, hence the
        // transpose.
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(worldToClip));
        SetVector(sunDirection, sunTowards);
        SetVector(sunColorAt, sunColor);
        SetVector(skyAmbient, LitShader.SkyAmbient);
        SetVector(groundAmbient, LitShader.GroundAmbient);
        for (int s = 0; s < shapes.Length; s++) front[s].Draw();
        Rlgl.SetCullFace(0); // a mirrored shape's triangles run the other way round
        for (int s = 0; s < shapes.Length; s++) mirrored[s].Draw();
        // Back-face culling is restored for whatever is drawn next.
        Rlgl.SetCullFace(1);
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Sets the uniform on the program in use, so the shader must be enabled first.
    /// </summary>
    static void SetVector(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose()
    {
        for (int s = 0; s < shapes.Length; s++)
        {
            front[s].Dispose();
            mirrored[s].Dispose();
            shapes[s].Dispose();
        }
        Raylib.UnloadShader(shader);
    }
}

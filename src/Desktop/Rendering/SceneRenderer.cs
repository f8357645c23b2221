using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws the world as RenderScene lists it: each camera by depth, the mesh renderers of its
/// layers lit by the main light in a shader of our own (the sun's diffuse light over a sky and
/// ground ambient term), with the sun's shadows from a depth map drawn first from the light's
/// view when the light casts them, then its particles as camera-facing quads. A camera's
/// triangles go to the GPU once and are drawn by both passes; nothing is allocated per frame
/// once the scene has been seen. Needs the window's graphics context, from construction to Dispose.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly TriangleBatch batch = new();
    readonly LitShader shader = new();
    readonly ShadowMap? shadowMap = ShadowMap.Create();
    readonly List<Engine.Camera> cameras = new();
    readonly Vector3[] normals = new Vector3[ShapeMeshes.MaxNormals];
    ShadowFit fit;

    /// <summary>Drawn when no camera is live, so an empty scene still shows a clean frame.</summary>
    public Color EmptyBackground = new(0f, 0f, 0f);

    /// <summary>False where the driver offers no depth framebuffer: the scene is then drawn without shadows.</summary>
    public bool CastsShadows => shadowMap != null;

    /// <summary>The shapes the cameras drew in the last frame, and those they left out as out of view.</summary>
    public int DrawnShapes { get; private set; }
    public int CulledShapes { get; private set; }

    /// <summary>Call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        DrawnShapes = CulledShapes = 0;
        SortCameras();
        if (cameras.Count == 0)
        {
            Rlgl.DrawRenderBatchActive();
            ClearColor(EmptyBackground);
            return;
        }
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], Light.Main);
    }

    void SortCameras()
    {
        cameras.Clear();
        var live = RenderScene.Cameras;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > c.Depth) at--;
            cameras.Insert(at, c);
        }
    }

    void DrawCamera(Engine.Camera cam, Light? light)
    {
        Rlgl.DrawRenderBatchActive();
        bool shadows = light != null && light.Shadows != LightShadows.None && shadowMap != null;
        if (shadows) fit.Begin(light!.Node.WorldRotation);

        batch.Clear();
        var view = cam.ViewMatrix;
        float halfHeight = cam.OrthographicSize, halfWidth = halfHeight * Engine.Camera.Aspect;
        Vector3 forward = cam.Node.Forward, right = cam.Node.Right, up = cam.Node.Up;
        float nearest = float.MaxValue, farthest = float.MinValue;
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Renders(r.Node.Layer)) continue;
            var toWorld = r.ShapeToWorld;
            if (!Add(r, toWorld)) continue;
            DrawnShapes++;
            if (!shadows) continue;
            // The shape fills its unit cube: its reach along a direction is half the cube's edges' shares of it.
            var centre = toWorld.Translation;
            fit.AddCaster(centre, Reach(toWorld, fit.LightForward));
            float deep = Reach(toWorld, forward);
            var seen = Vector3.Transform(centre, view);
            float wide = Reach(toWorld, right), high = Reach(toWorld, up);
            if (cam.Orthographic && (MathF.Abs(seen.X) > halfWidth + wide || MathF.Abs(seen.Y) > halfHeight + high)) continue;
            nearest = MathF.Min(nearest, seen.Z - deep);
            farthest = MathF.Max(farthest, seen.Z + deep);
        }
        int solids = batch.Count;
        AddParticles(cam);
        batch.Upload();

        shadows = shadows && fit.End(cam, MathF.Max(nearest, cam.NearClip), MathF.Min(farthest, cam.FarClip), ShadowMap.Resolution);
        if (shadows)
        {
            shadowMap!.Begin();
            shader.BeginDepth(fit.ViewProjection);
            Rlgl.EnableDepthTest();
            // Flat shapes have one side; from the sun it may be the back.
            Rlgl.DisableBackfaceCulling();
            batch.Draw(0, solids);
            Rlgl.EnableBackfaceCulling();
            LitShader.End();
            shadowMap.End();
        }

        if (cam.ClearFlags == CameraClear.SolidColor) ClearColor(cam.BackgroundColor);
        else if (cam.ClearFlags == CameraClear.DepthOnly) GlDepth.Clear();
        Rlgl.EnableDepthTest();
        var sunTowards = light == null ? Vector3.UnitZ : Vector3.Normalize(light.Node.Forward);
        var sun = light == null ? Color.Black : new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
        shader.BeginLit(view * cam.ProjectionMatrix, light != null, sunTowards, sun);
        if (shadows) shader.UseShadows(light!.Shadows == LightShadows.Soft ? 2 : 1, shadowMap!.Texture, fit);
        batch.Draw(0, solids);
        if (batch.Count > solids)
        {
            // Particles are see-through: drawn after the solids, tested against them, hiding nothing.
            shader.Unlit();
            Rlgl.DisableDepthMask();
            batch.Draw(solids, batch.Count - solids);
            Rlgl.EnableDepthMask();
        }
        LitShader.End();
        Rlgl.DisableDepthTest();
    }

    static float Reach(in Matrix4x4 m, Vector3 d) =>
        0.5f * (MathF.Abs(m.M11 * d.X + m.M12 * d.Y + m.M13 * d.Z) + MathF.Abs(m.M21 * d.X + m.M22 * d.Y + m.M23 * d.Z) + MathF.Abs(m.M31 * d.X + m.M32 * d.Y + m.M33 * d.Z));

    /// <summary>The shape's triangles in world space; false when it is squashed flat and shows nothing.</summary>
    bool Add(MeshRenderer r, in Matrix4x4 toWorld)
    {
        var mesh = ShapeMeshes.Get(r.Shape);
        if (!Matrix4x4.Invert(toWorld, out var inverse)) return false;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var own = mesh.Normals;
        for (int k = 0; k < own.Length; k++) normals[k] = Vector3.Normalize(Vector3.TransformNormal(own[k], normalMatrix));

        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<ushort> normalOf = mesh.NormalOf;
        int n = positions.Length;
        int start = batch.Take(n);
        var outPositions = batch.Positions.AsSpan(start, n);
        var outNormals = batch.Normals.AsSpan(start, n);
        batch.Colors.AsSpan(start, n).Fill(PackedColor.From(r.Color));
        // A mirroring transform turns the winding round; put it back so culling still works.
        int second = toWorld.GetDeterminant() < 0 ? 2 : 1, third = 3 - second;
        for (int v = 0; v < n; v += 3)
        {
            outPositions[v] = Vector3.Transform(positions[v], toWorld);
            outNormals[v] = normals[normalOf[v]];
            outPositions[v + 1] = Vector3.Transform(positions[v + second], toWorld);
            outNormals[v + 1] = normals[normalOf[v + second]];
            outPositions[v + 2] = Vector3.Transform(positions[v + third], toWorld);
            outNormals[v + 2] = normals[normalOf[v + third]];
        }
        return true;
    }

    void AddParticles(Engine.Camera cam)
    {
        var emitters = RenderScene.ParticleEmitters;
        var right = cam.Node.Right;
        var up = cam.Node.Up;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.ParticleCount == 0 || !cam.Renders(e.Node.Layer)) continue;
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                int at = batch.Take(6);
                var quad = batch.Positions.AsSpan(at, 6);
                quad[0] = quad[3] = p.Position - r - u;
                quad[1] = p.Position + r - u;
                quad[2] = quad[4] = p.Position + r + u;
                quad[5] = p.Position - r + u;
                batch.Normals.AsSpan(at, 6).Clear();
                batch.Colors.AsSpan(at, 6).Fill(PackedColor.From(p.Color.R, p.Color.G, p.Color.B, p.Color.A * p.Remaining));
            }
        }
    }

    static void ClearColor(Color c)
    {
        uint s = PackedColor.From(c);
        Rlgl.ClearColor((byte)s, (byte)(s >> 8), (byte)(s >> 16), (byte)(s >> 24));
        Rlgl.ClearScreenBuffers();
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        shader.Dispose();
        batch.Dispose();
    }
}

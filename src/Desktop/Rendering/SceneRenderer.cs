using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws the world as RenderScene lists it: each camera by depth, the mesh renderers of its
/// layers lit by the main light (diffuse per normal, worked out on the CPU), then its particles
/// as camera-facing quads. Triangles are gathered in one batch per camera; nothing is allocated
/// per frame. Needs the window's graphics context, from construction to Dispose.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>The share of a colour that faces turned away from the light still show.</summary>
    const float Ambient = 0.4f;

    readonly TriangleBatch batch = new();
    readonly List<Engine.Camera> cameras = new();
    readonly uint[] shades = new uint[ShapeMeshes.MaxNormals];
    Vector3 lightDirection;
    Color lightColor;
    bool lit;

    /// <summary>Drawn when no camera is live, so an empty scene still shows a clean frame.</summary>
    public Color EmptyBackground = new(0f, 0f, 0f);

    /// <summary>Call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        SortCameras();
        if (cameras.Count == 0)
        {
            Rlgl.DrawRenderBatchActive();
            ClearColor(EmptyBackground);
            return;
        }
        var light = Light.Main;
        lit = light != null;
        if (light != null)
        {
            lightDirection = Vector3.Normalize(light.Node.Forward);
            lightColor = new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
        }
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i]);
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

    void DrawCamera(Engine.Camera cam)
    {
        Rlgl.DrawRenderBatchActive();
        if (cam.ClearFlags == CameraClear.SolidColor) ClearColor(cam.BackgroundColor);
        else if (cam.ClearFlags == CameraClear.DepthOnly) GlDepth.Clear();

        batch.SetViewProjection(cam.ViewMatrix * cam.ProjectionMatrix);
        Rlgl.EnableDepthTest();
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
            if (cam.Renders(renderers[i].Node.Layer)) DrawMesh(renderers[i]);
        batch.Flush();
        DrawParticles(cam);
        Rlgl.DisableDepthTest();
    }

    void DrawMesh(MeshRenderer r)
    {
        var mesh = ShapeMeshes.Get(r.Shape);
        var toWorld = r.ShapeToWorld;
        if (!Matrix4x4.Invert(toWorld, out var inverse)) return; // squashed flat: nothing to see
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var normals = mesh.Normals;
        for (int k = 0; k < normals.Length; k++)
            shades[k] = Shade(r.Color, Vector3.Normalize(Vector3.TransformNormal(normals[k], normalMatrix)));

        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<ushort> normalOf = mesh.NormalOf;
        int n = positions.Length;
        int start = batch.Take(n);
        var outPositions = batch.Positions.AsSpan(start, n);
        var outColors = batch.Colors.AsSpan(start, n);
        // A mirroring transform turns the winding round; put it back so culling still works.
        int second = toWorld.GetDeterminant() < 0 ? 2 : 1, third = 3 - second;
        for (int v = 0; v < n; v += 3)
        {
            outPositions[v] = Vector3.Transform(positions[v], toWorld);
            outColors[v] = shades[normalOf[v]];
            outPositions[v + 1] = Vector3.Transform(positions[v + second], toWorld);
            outColors[v + 1] = shades[normalOf[v + second]];
            outPositions[v + 2] = Vector3.Transform(positions[v + third], toWorld);
            outColors[v + 2] = shades[normalOf[v + third]];
        }
    }

    uint Shade(Color c, Vector3 normal)
    {
        if (!lit) return Pack(c.R, c.G, c.B, c.A);
        float diffuse = (1f - Ambient) * MathF.Max(0f, -Vector3.Dot(normal, lightDirection));
        return Pack(c.R * (Ambient + diffuse * lightColor.R), c.G * (Ambient + diffuse * lightColor.G), c.B * (Ambient + diffuse * lightColor.B), c.A);
    }

    void DrawParticles(Engine.Camera cam)
    {
        var emitters = RenderScene.ParticleEmitters;
        bool any = false;
        for (int i = 0; i < emitters.Count && !any; i++) any = emitters[i].ParticleCount > 0 && cam.Renders(emitters[i].Node.Layer);
        if (!any) return;

        var right = cam.Node.Right;
        var up = cam.Node.Up;
        // Particles are see-through: drawn after the solids, tested against them, hiding nothing.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!cam.Renders(e.Node.Layer)) continue;
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                uint color = Pack(p.Color.R, p.Color.G, p.Color.B, p.Color.A * p.Remaining);
                int at = batch.Take(6);
                var quad = batch.Positions.AsSpan(at, 6);
                quad[0] = quad[3] = p.Position - r - u;
                quad[1] = p.Position + r - u;
                quad[2] = quad[4] = p.Position + r + u;
                quad[5] = p.Position - r + u;
                batch.Colors.AsSpan(at, 6).Fill(color);
            }
        }
        batch.Flush();
        Rlgl.EnableDepthMask();
    }

    static void ClearColor(Color c)
    {
        uint s = Pack(c.R, c.G, c.B, c.A);
        Rlgl.ClearColor((byte)s, (byte)(s >> 8), (byte)(s >> 16), (byte)(s >> 24));
        Rlgl.ClearScreenBuffers();
    }

    static uint Pack(float r, float g, float b, float a) => PackedColor.From(r, g, b, a);

    public void Dispose() => batch.Dispose();
}

using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Engine;
using Color = SeafoodPlant.Engine.Color;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws the world as RenderScene lists it: each camera by depth, the mesh renderers of its
/// layers lit by the main light in a shader of our own (the sun's diffuse light over a sky and
/// ground ambient term), with the sun's shadows from a depth map drawn first from the light's
/// view when the light casts them, then its particles as camera-facing quads. Each built-in
/// shape's mesh lives on the GPU from the start; a frame sends only each drawn shape's matrix and
/// colour, one instanced call per shape, and leaves out what lies outside the view (or, for the
/// shadow map, outside the sun's view of it). Nothing is allocated per frame once the scene has
/// been seen. Needs the window's graphics context, from construction to Dispose.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // Rlgl's face culling modes.
    const int CullFront = 0, CullBack = 1;

    readonly GpuList<ParticleVertex> particles = new(1 << 12);
    readonly LitShader shader = new();
    readonly ShadowMap? shadowMap = ShadowMap.Create();
    readonly List<Engine.Camera> cameras = new();
    readonly ShapeVertices[] shapes;
    // By shape: what the camera draws as it is, what it draws mirrored (wound the other way), what casts into the sun's map.
    readonly InstanceList[] front, mirrored, casters, mirroredCasters;
    Placed[] placed = new Placed[256];
    int placedCount;
    ShadowFit fit;
    // A camera that clears depth alone but draws nothing leaves the clear to the next one that draws:
    // what follows the scene (the interface) does not test depth.
    bool depthStale;

    /// <summary>A shape of the frame, kept until the sun's view is fitted and its casters can be picked.</summary>
    struct Placed
    {
        public Matrix4x4 ToWorld;
        public uint Color;
        public int Shape;
        public bool Mirrored;
    }

    public SceneRenderer()
    {
        int kinds = Enum.GetValues<MeshShape>().Length;
        shapes = new ShapeVertices[kinds];
        front = new InstanceList[kinds];
        mirrored = new InstanceList[kinds];
        casters = new InstanceList[kinds];
        mirroredCasters = new InstanceList[kinds];
        for (int k = 0; k < kinds; k++)
        {
            shapes[k] = new ShapeVertices(ShapeMeshes.Get((MeshShape)k));
            front[k] = new InstanceList(shapes[k]);
            mirrored[k] = new InstanceList(shapes[k]);
            casters[k] = new InstanceList(shapes[k]);
            mirroredCasters[k] = new InstanceList(shapes[k]);
        }
    }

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

        for (int k = 0; k < shapes.Length; k++)
        {
            front[k].Clear();
            mirrored[k].Clear();
            casters[k].Clear();
            mirroredCasters[k].Clear();
        }
        placedCount = 0;
        int drawnBefore = DrawnShapes;
        var view = cam.ViewMatrix;
        var worldToClip = view * cam.ProjectionMatrix;
        var seenVolume = new ViewVolume(worldToClip);
        float halfHeight = cam.OrthographicSize, halfWidth = halfHeight * Engine.Camera.Aspect;
        Vector3 forward = cam.Node.Forward, right = cam.Node.Right, up = cam.Node.Up;
        float nearest = float.MaxValue, farthest = float.MinValue;
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Renders(r.Node.Layer)) continue;
            var toWorld = r.ShapeToWorld;
            float det = toWorld.GetDeterminant();
            // Squashed flat, it shows nothing.
            if (!(MathF.Abs(det) >= float.Epsilon)) continue;
            uint color = PackedColor.From(r.Color);
            if (seenVolume.Excludes(toWorld)) CulledShapes++;
            else
            {
                (det < 0 ? mirrored : front)[(int)r.Shape].Add(toWorld, color);
                DrawnShapes++;
            }
            if (!shadows || !r.CastsShadows) continue;
            Place(toWorld, color, (int)r.Shape, det < 0);
            var centre = toWorld.Translation;
            fit.AddCaster(centre, ShapeBox.Reach(toWorld, fit.LightForward));
            float deep = ShapeBox.Reach(toWorld, forward);
            var seen = Vector3.Transform(centre, view);
            float wide = ShapeBox.Reach(toWorld, right), high = ShapeBox.Reach(toWorld, up);
            if (cam.Orthographic && (MathF.Abs(seen.X) > halfWidth + wide || MathF.Abs(seen.Y) > halfHeight + high)) continue;
            nearest = MathF.Min(nearest, seen.Z - deep);
            farthest = MathF.Max(farthest, seen.Z + deep);
        }
        particles.Clear();
        AddParticles(cam);
        particles.Upload();

        if (cam.ClearFlags == CameraClear.SolidColor)
        {
            ClearColor(cam.BackgroundColor);
            depthStale = false;
        }
        else if (cam.ClearFlags == CameraClear.DepthOnly) depthStale = true;
        if (DrawnShapes == drawnBefore && particles.Count == 0) return;

        shadows = shadows && fit.End(cam, MathF.Max(nearest, cam.NearClip), MathF.Min(farthest, cam.FarClip), ShadowMap.Resolution);
        if (shadows) DrawShadowMap();

        if (depthStale)
        {
            GlDepth.Clear();
            depthStale = false;
        }
        Rlgl.EnableDepthTest();
        var sunTowards = light == null ? Vector3.UnitZ : Vector3.Normalize(light.Node.Forward);
        var sun = light == null ? Color.Black : new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
        shader.BeginLit(worldToClip, light != null, sunTowards, sun, !shadows ? 0 : light!.Shadows == LightShadows.Soft ? 2 : 1);
        if (shadows) shader.UseShadows(shadowMap!.Texture, fit);
        DrawSeenShapes();
        if (particles.Count > 0)
        {
            // Particles are see-through: drawn after the solids, tested against them, hiding nothing.
            shader.BeginPlain(worldToClip);
            Rlgl.DisableDepthMask();
            particles.Draw();
            Rlgl.EnableDepthMask();
        }
        LitShader.End();
        Rlgl.DisableDepthTest();
    }

    void DrawSeenShapes()
    {
        for (int k = 0; k < shapes.Length; k++)
        {
            front[k].Upload();
            front[k].Draw();
        }
        // A mirroring matrix turns its triangles' winding round: their fronts are the other side.
        Rlgl.SetCullFace(CullFront);
        for (int k = 0; k < shapes.Length; k++)
        {
            mirrored[k].Upload();
            mirrored[k].Draw();
        }
        Rlgl.SetCullFace(CullBack);
    }

    void Place(in Matrix4x4 toWorld, uint color, int shape, bool mirroring)
    {
        if (placedCount == placed.Length) Array.Resize(ref placed, placed.Length * 2);
        ref var p = ref placed[placedCount++];
        p.ToWorld = toWorld;
        p.Color = color;
        p.Shape = shape;
        p.Mirrored = mirroring;
    }

    /// <summary>The sun's depth picture of the shapes inside its fitted view, which reaches back to every caster.</summary>
    void DrawShadowMap()
    {
        var sunVolume = new ViewVolume(fit.ViewProjection);
        for (int i = 0; i < placedCount; i++)
        {
            ref readonly var p = ref placed[i];
            if (!sunVolume.Excludes(p.ToWorld)) (p.Mirrored ? mirroredCasters : casters)[p.Shape].Add(p.ToWorld, p.Color);
        }
        shadowMap!.Begin();
        shader.BeginDepth(fit.ViewProjection);
        Rlgl.EnableDepthTest();
        for (int k = 0; k < shapes.Length; k++)
        {
            // A closed shape's side nearest the sun faces it, so its far side adds nothing to the
            // map and is not drawn; flat shapes have one side, and from the sun it may be the back.
            if (shapes[k].Closed) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
            casters[k].Upload();
            casters[k].Draw();
            Rlgl.SetCullFace(CullFront);
            mirroredCasters[k].Upload();
            mirroredCasters[k].Draw();
            Rlgl.SetCullFace(CullBack);
        }
        Rlgl.EnableBackfaceCulling();
        LitShader.End();
        shadowMap.End();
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
            var live = e.Particles;
            for (int k = 0; k < live.Length; k++)
            {
                ref readonly var p = ref live[k];
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                var quad = particles.Take(6);
                uint color = PackedColor.From(p.Color.R, p.Color.G, p.Color.B, p.Color.A * p.Remaining);
                quad[0] = quad[3] = new ParticleVertex { Position = p.Position - r - u, Color = color };
                quad[1] = new ParticleVertex { Position = p.Position + r - u, Color = color };
                quad[2] = quad[4] = new ParticleVertex { Position = p.Position + r + u, Color = color };
                quad[5] = new ParticleVertex { Position = p.Position - r + u, Color = color };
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
        particles.Dispose();
        for (int k = 0; k < shapes.Length; k++)
        {
            front[k].Dispose();
            mirrored[k].Dispose();
            casters[k].Dispose();
            mirroredCasters[k].Dispose();
            shapes[k].Dispose();
        }
    }
}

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
    /// <summary>A shape spanning fewer pixels than these is drawn with its simpler mesh, or its tiny one, where it has them.</summary>
    public const float SimpleBelowPixels = 16f, TinyBelowPixels = 6f;
    /// <summary>A moving caster spanning fewer pixels than these is cast into the sun's map with its simpler mesh, or its tiny one.</summary>
    public const float SimpleShadowBelowPixels = 64f, TinyShadowBelowPixels = 24f;
    /// <summary>A shape spanning less than a pixel is not drawn, nor cast into the sun's map.</summary>
    public const float HiddenBelowPixels = 1f;
    /// <summary>
    /// Triangles a camera sends before it hands them to the driver: a software rasterizer then
    /// fills them in while the next are sent, instead of all at the frame's end.
    /// </summary>
    public const int TrianglesPerSubmit = 10000;

    readonly GpuList<ParticleVertex> particles = new(1 << 12);
    readonly LitShader shader = new();
    // The sun's depth pictures: of the casters that never move, kept between frames, and the one
    // the scene reads, which is that one with the moving casters drawn over it.
    readonly ShadowMap? staticMap = ShadowMap.Create();
    readonly ShadowMap? sunMap;
    // Where the map the scene reads may differ from the still casters' map; at first all of it.
    static readonly TexelRect WholeMap = new(0, 0, ShadowMap.Resolution, ShadowMap.Resolution);
    TexelRect sunMapStale = WholeMap;
    readonly List<Engine.Camera> cameras = new();
    // The built-in shapes' meshes by MeshShape, then their simpler meshes, then their tiny ones;
    // simplerOf names each mesh's next coarser one, or -1.
    readonly ShapeVertices[] shapes;
    readonly int[] simplerOf;
    // By shape: what the camera draws as it is, what it draws mirrored (wound the other way), what casts into the sun's map.
    readonly InstanceList[] front, mirrored, casters, mirroredCasters;
    // The casters that never move, kept from the frame their map was last drawn in to tell whether it still holds.
    readonly InstanceList[] staticCasters, staticMirroredCasters;
    Matrix4x4 staticViewProjection;
    bool staticMapDrawn;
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
        public bool Mirrored, Static;
    }

    public SceneRenderer()
    {
        int builtIn = Enum.GetValues<MeshShape>().Length;
        var meshes = new List<ShapeMesh>();
        var coarser = new List<int>();
        for (int k = 0; k < builtIn; k++) Add(ShapeMeshes.Get((MeshShape)k));
        for (int k = 0; k < builtIn; k++) coarser[k] = Add(ShapeMeshes.Simple((MeshShape)k));
        for (int k = 0; k < builtIn; k++)
            if (coarser[k] >= 0) coarser[coarser[k]] = Add(ShapeMeshes.Tiny((MeshShape)k));
        simplerOf = coarser.ToArray();

        int Add(ShapeMesh? mesh)
        {
            if (mesh == null) return -1;
            meshes.Add(mesh);
            coarser.Add(-1);
            return meshes.Count - 1;
        }
        int kinds = meshes.Count;
        shapes = new ShapeVertices[kinds];
        front = new InstanceList[kinds];
        mirrored = new InstanceList[kinds];
        casters = new InstanceList[kinds];
        mirroredCasters = new InstanceList[kinds];
        staticCasters = new InstanceList[kinds];
        staticMirroredCasters = new InstanceList[kinds];
        if (staticMap != null) sunMap = ShadowMap.Create();
        for (int k = 0; k < kinds; k++)
        {
            shapes[k] = new ShapeVertices(meshes[k]);
            front[k] = new InstanceList(shapes[k]);
            mirrored[k] = new InstanceList(shapes[k]);
            casters[k] = new InstanceList(shapes[k]);
            mirroredCasters[k] = new InstanceList(shapes[k]);
            staticCasters[k] = new InstanceList(shapes[k]);
            staticMirroredCasters[k] = new InstanceList(shapes[k]);
        }
    }

    /// <summary>The framebuffer the scene is drawn into: 0 for the window, else one its edges are smoothed in.</summary>
    public uint DrawsInto { get; set; }

    /// <summary>Drawn when no camera is live, so an empty scene still shows a clean frame.</summary>
    public Color EmptyBackground = new(0f, 0f, 0f);

    /// <summary>False where the driver offers no depth framebuffer: the scene is then drawn without shadows.</summary>
    public bool CastsShadows => staticMap != null && sunMap != null;

    /// <summary>How many times the map of the casters that never move has been drawn: once, and again only when the sun, the fitted view or one of them changes.</summary>
    public int StaticShadowDraws { get; private set; }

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
        bool shadows = light != null && light.Shadows != LightShadows.None && CastsShadows;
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
        // Pixels a world unit spans on screen: everywhere for an orthographic view, at unit depth for a perspective one.
        float pixelsPerUnit = Platform.ScreenHeight / (2f * (cam.Orthographic ? halfHeight : MathF.Tan(cam.FieldOfView * MathF.PI / 360f)));
        var renderers = RenderScene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Renders(r.Node.Layer)) continue;
            var toWorld = r.ShapeToWorld;
            float det = toWorld.GetDeterminant();
            // Squashed flat, it shows nothing.
            if (!(MathF.Abs(det) >= float.Epsilon)) continue;
            var centre = toWorld.Translation;
            var seen = Vector3.Transform(centre, view);
            float wide = ShapeBox.Reach(toWorld, right), high = ShapeBox.Reach(toWorld, up);
            // Small on screen (fish, crates' fittings far off), a shape needs fewer triangles, and below a pixel none.
            float pixels = 2f * MathF.Max(wide, high) * pixelsPerUnit / (cam.Orthographic ? 1f : MathF.Max(seen.Z, cam.NearClip));
            if (pixels < HiddenBelowPixels) continue;
            int shape = Coarsened((int)r.Shape, pixels, SimpleBelowPixels, TinyBelowPixels);
            uint color = PackedColor.From(r.Color);
            if (seenVolume.Excludes(toWorld)) CulledShapes++;
            else
            {
                (det < 0 ? mirrored : front)[shape].Add(toWorld, color);
                DrawnShapes++;
            }
            if (!shadows || !r.CastsShadows) continue;
            // The moving casters are drawn into the sun's map every frame: coarser there, where a shadow's outline hides it.
            bool still = r.Node.Static;
            if (!still) shape = Coarsened((int)r.Shape, pixels, SimpleShadowBelowPixels, TinyShadowBelowPixels);
            Place(toWorld, color, shape, det < 0, still);
            fit.AddCaster(centre, ShapeBox.Reach(toWorld, fit.LightForward));
            float deep = ShapeBox.Reach(toWorld, forward);
            if (cam.Orthographic && (MathF.Abs(seen.X) > halfWidth + wide || MathF.Abs(seen.Y) > halfHeight + high)) continue;
            nearest = MathF.Min(nearest, seen.Z - deep);
            farthest = MathF.Max(farthest, seen.Z + deep);
        }
        particles.Clear();
        AddParticles(cam);
        particles.Upload();

        if (cam.ClearFlags == CameraClear.DepthOnly) depthStale = true;
        if (DrawnShapes == drawnBefore && particles.Count == 0)
        {
            ClearIfAsked(cam);
            return;
        }

        shadows = shadows && fit.End(cam, MathF.Max(nearest, cam.NearClip), MathF.Min(farthest, cam.FarClip), ShadowMap.Resolution);
        var readMap = shadows ? DrawShadowMaps() : null;

        // After the sun's maps: a clear waiting in the frame would hold up their copy.
        ClearIfAsked(cam);
        if (depthStale)
        {
            GlDepth.Clear();
            depthStale = false;
        }
        Rlgl.EnableDepthTest();
        var sunTowards = light == null ? Vector3.UnitZ : Vector3.Normalize(light.Node.Forward);
        var sun = light == null ? Color.Black : new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
        shader.BeginLit(worldToClip, light != null, sunTowards, sun, !shadows ? 0 : light!.Shadows == LightShadows.Soft ? 2 : 1);
        if (readMap != null) shader.UseShadows(readMap.Texture, fit);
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

    /// <summary>The mesh a shape spanning so many pixels is drawn with: its own, its simpler one below the first size, its tiny one below the second.</summary>
    int Coarsened(int shape, float pixels, float simpleBelow, float tinyBelow)
    {
        if (pixels >= simpleBelow || simplerOf[shape] < 0) return shape;
        int simple = simplerOf[shape];
        return pixels < tinyBelow && simplerOf[simple] >= 0 ? simplerOf[simple] : simple;
    }

    void DrawSeenShapes()
    {
        int sent = 0;
        for (int k = 0; k < shapes.Length; k++) Draw(front[k], ref sent);
        // A mirroring matrix turns its triangles' winding round: their fronts are the other side.
        Rlgl.SetCullFace(CullFront);
        for (int k = 0; k < shapes.Length; k++) Draw(mirrored[k], ref sent);
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>Draws a list, and hands the driver what was sent once enough triangles have been.</summary>
    static void Draw(InstanceList list, ref int sent)
    {
        list.Upload();
        list.Draw();
        sent += list.Triangles;
        if (sent < TrianglesPerSubmit) return;
        GlSubmit.Flush();
        sent = 0;
    }

    void Place(in Matrix4x4 toWorld, uint color, int shape, bool mirroring, bool still)
    {
        if (placedCount == placed.Length) Array.Resize(ref placed, placed.Length * 2);
        ref var p = ref placed[placedCount++];
        p.ToWorld = toWorld;
        p.Color = color;
        p.Shape = shape;
        p.Mirrored = mirroring;
        p.Static = still;
    }

    /// <summary>
    /// The sun's depth picture of the shapes inside its fitted view, which reaches back to every
    /// caster. The casters that never move are drawn into a map of their own only when the sun's
    /// view or one of them changed. The map the scene reads is that one where nothing moves; each
    /// frame it takes the still map's depths again over the rectangle the moving casters stood in
    /// last frame and stand in now, and the moving casters are drawn over it there alone (the
    /// software renderer's cost goes by the area drawn over), so a fragment reads one map.
    /// </summary>
    ShadowMap DrawShadowMaps()
    {
        var sunVolume = new ViewVolume(fit.ViewProjection);
        for (int k = 0; k < shapes.Length; k++)
        {
            staticCasters[k].Clear();
            staticMirroredCasters[k].Clear();
        }
        bool staticChanged = !staticMapDrawn || fit.ViewProjection != staticViewProjection;
        var lowest = new Vector2(float.MaxValue);
        var highest = new Vector2(float.MinValue);
        // Map units (-1..1 across) per world unit: the sun's view is orthographic, the same everywhere.
        float scale = 2f / (fit.TexelSize * ShadowMap.Resolution);
        for (int i = 0; i < placedCount; i++)
        {
            ref readonly var p = ref placed[i];
            if (sunVolume.Excludes(p.ToWorld)) continue;
            if (p.Static) staticChanged |= (p.Mirrored ? staticMirroredCasters : staticCasters)[p.Shape].AddChanged(p.ToWorld, p.Color);
            else
            {
                (p.Mirrored ? mirroredCasters : casters)[p.Shape].Add(p.ToWorld, p.Color);
                var at = Vector3.Transform(p.ToWorld.Translation, fit.ViewProjection);
                var reach = new Vector2(ShapeBox.Reach(p.ToWorld, fit.LightRight), ShapeBox.Reach(p.ToWorld, fit.LightUp)) * scale;
                lowest = Vector2.Min(lowest, new Vector2(at.X, at.Y) - reach);
                highest = Vector2.Max(highest, new Vector2(at.X, at.Y) + reach);
            }
        }
        for (int k = 0; k < shapes.Length; k++) staticChanged |= staticCasters[k].Shrank || staticMirroredCasters[k].Shrank;

        if (staticChanged)
        {
            staticMap!.Begin();
            DrawCasters(staticCasters, staticMirroredCasters);
            staticMap.End(DrawsInto);
            staticViewProjection = fit.ViewProjection;
            staticMapDrawn = true;
            StaticShadowDraws++;
            sunMapStale = WholeMap;
        }
        // Nothing moving in the sun's view: the still map is the whole picture.
        if (!(highest.X >= lowest.X)) return staticMap!;
        // In texels, a texel wider each way for the rasteriser's rounding.
        const int Margin = 1, size = ShadowMap.Resolution;
        var moving = new TexelRect(
            Math.Clamp((int)MathF.Floor((lowest.X * 0.5f + 0.5f) * size) - Margin, 0, size),
            Math.Clamp((int)MathF.Floor((lowest.Y * 0.5f + 0.5f) * size) - Margin, 0, size),
            Math.Clamp((int)MathF.Ceiling((highest.X * 0.5f + 0.5f) * size) + Margin, 0, size),
            Math.Clamp((int)MathF.Ceiling((highest.Y * 0.5f + 0.5f) * size) + Margin, 0, size));
        if (moving.IsEmpty) return staticMap!;
        var restore = sunMapStale.Union(moving);
        sunMap!.CopyFrom(staticMap!, restore);
        sunMap.BeginOver(moving);
        DrawCasters(casters, mirroredCasters);
        sunMap.End(DrawsInto);
        sunMapStale = moving;
        return sunMap;
    }

    void DrawCasters(InstanceList[] upright, InstanceList[] mirroring)
    {
        shader.BeginDepth(fit.ViewProjection);
        Rlgl.EnableDepthTest();
        int sent = 0;
        for (int k = 0; k < shapes.Length; k++)
        {
            // A closed shape's side nearest the sun faces it, so its far side adds nothing to the
            // map and is not drawn; flat shapes have one side, and from the sun it may be the back.
            if (shapes[k].Closed) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
            Draw(upright[k], ref sent);
            Rlgl.SetCullFace(CullFront);
            Draw(mirroring[k], ref sent);
            Rlgl.SetCullFace(CullBack);
        }
        Rlgl.EnableBackfaceCulling();
        LitShader.End();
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

    void ClearIfAsked(Engine.Camera cam)
    {
        if (cam.ClearFlags != CameraClear.SolidColor) return;
        ClearColor(cam.BackgroundColor);
        depthStale = false;
    }

    static void ClearColor(Color c)
    {
        uint s = PackedColor.From(c);
        Rlgl.ClearColor((byte)s, (byte)(s >> 8), (byte)(s >> 16), (byte)(s >> 24));
        Rlgl.ClearScreenBuffers();
    }

    public void Dispose()
    {
        staticMap?.Dispose();
        sunMap?.Dispose();
        shader.Dispose();
        particles.Dispose();
        for (int k = 0; k < shapes.Length; k++)
        {
            front[k].Dispose();
            mirrored[k].Dispose();
            casters[k].Dispose();
            mirroredCasters[k].Dispose();
            staticCasters[k].Dispose();
            staticMirroredCasters[k].Dispose();
            shapes[k].Dispose();
        }
    }
}

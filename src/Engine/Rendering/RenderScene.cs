namespace SeafoodPlant.Engine;

/// <summary>
/// The live cameras, renderers, lights and emitters, kept up to date as they are enabled and
/// disabled, so a renderer draws a frame without walking the scene graph.
/// </summary>
public static class RenderScene
{
    static readonly List<Camera> cameras = new();
    static readonly List<MeshRenderer> meshRenderers = new();
    static readonly List<Light> lights = new();
    static readonly List<ParticleEmitter> emitters = new();

    static RenderScene() => World.AddResetHook(Reset);

    public static IReadOnlyList<Camera> Cameras => cameras;
    public static IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;
    public static IReadOnlyList<Light> Lights => lights;
    public static IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;

    internal static void Add(Camera c) => cameras.Add(c);
    internal static void Remove(Camera c) => cameras.Remove(c);
    internal static void Add(MeshRenderer r) => meshRenderers.Add(r);
    internal static void Remove(MeshRenderer r) => meshRenderers.Remove(r);
    internal static void Add(Light l) => lights.Add(l);
    internal static void Remove(Light l) => lights.Remove(l);
    internal static void Add(ParticleEmitter e) => emitters.Add(e);
    internal static void Remove(ParticleEmitter e) => emitters.Remove(e);

    static void Reset()
    {
        cameras.Clear();
        meshRenderers.Clear();
        lights.Clear();
        emitters.Clear();
    }
}

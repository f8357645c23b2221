namespace SeafoodPlant.Engine;

/// <summary>What the current world has to draw: its live cameras, renderers, lights and emitters.</summary>
public static class RenderScene
{
    public static IReadOnlyList<Camera> Cameras => World.Current.Render.Cameras;
    public static IReadOnlyList<MeshRenderer> MeshRenderers => World.Current.Render.MeshRenderers;
    public static IReadOnlyList<Light> Lights => World.Current.Render.Lights;
    public static IReadOnlyList<ParticleEmitter> ParticleEmitters => World.Current.Render.Emitters;
}

namespace SeafoodPlant.Engine;

/// <summary>
/// A world's live cameras, renderers, lights and emitters, kept up to date as they are enabled
/// and disabled, so a renderer draws a frame without walking the scene graph.
/// </summary>
internal sealed class RenderLists
{
    public readonly List<Camera> Cameras = new();
    public readonly MeshRendererList MeshRenderers = new();
    public readonly List<Light> Lights = new();
    public readonly List<ParticleEmitter> Emitters = new();
}

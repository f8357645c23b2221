using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Keeps its node across scene changes.</summary>
public sealed class DontDestroyCom : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}

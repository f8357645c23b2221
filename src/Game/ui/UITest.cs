using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>For a scene that tries out the interface on its own: it brings the managers up itself, without the boot scene.</summary>
public sealed class UITest : Component
{
    public const string INITED_TEXT = "Mgr inited!";

    protected override void OnStart() => Mgr.inst.Init(static () => Log.Info(INITED_TEXT));
}

using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Switches its node off once destroySec of the game clock have passed since it started, removing itself.</summary>
public sealed class AutoUnActiveCom : Component
{
    public float destroySec;
    [Runtime] public float startSec;

    protected override void OnStart() => startSec = TimeScaleStatic.inst.gameTime;

    protected override void OnPhysicsStep()
    {
        if (destroySec <= TimeScaleStatic.inst.gameTime - startSec) Destroy(this);
    }

    protected override void OnDestroy() => Node.SetActive(false);
}

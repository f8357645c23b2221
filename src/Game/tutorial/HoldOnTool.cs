namespace SeafoodPlant;

/// <summary>
/// Stands in the boot's manager list for a manager that is brought up elsewhere: ready once that
/// manager is, or after the given seconds of real time at the latest, so the boot never waits longer.
/// </summary>
public sealed class HoldOnTool : IMgr
{
    public float holdSec;
    public bool isInited;
    public IMgr targetMgr;

    public HoldOnTool(float sec, IMgr target)
    {
        holdSec = sec;
        targetMgr = target;
    }

    public void Init() => SupportBehavior.AddCallbackAfter(holdSec, () => isInited = true, unscaleTime: true);

    public bool IsInited() => isInited || targetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() { }
}

using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Clears the overlay and waits: for the event when one is named, otherwise for the given
/// seconds of game time. It moves no camera itself.
/// </summary>
public sealed class CamFollowTutorial : BaseTutorial
{
    public Events evt;
    public float cameraAnimSec;
    readonly Action onUpdate;
    readonly Action<object[]> onEvt;

    public CamFollowTutorial(Node? target, Events e, TutorialPanel pnl, Camera? camera, float camAnimSec) : base(pnl)
    {
        evt = e;
        cameraAnimSec = camAnimSec;
        onUpdate = OnUpdate;
        onEvt = OnEvt;
    }

    public override void Start()
    {
        panel.ShowMask(false, false);
        SupportBehavior.AddUpdateAction(onUpdate);
        EvtDispatcher.AddListener(evt, onEvt);
    }

    void OnUpdate()
    {
        if (evt != Events.None) return;
        cameraAnimSec -= FrameTime.Delta;
        if (cameraAnimSec <= 0) isFinish = true;
    }

    void OnEvt(object[] args) => isFinish = true;

    public override void Exit()
    {
        SupportBehavior.RemoveUpdateAction(onUpdate);
        EvtDispatcher.RemoveListener(evt, onEvt);
    }
}

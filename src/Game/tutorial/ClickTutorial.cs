using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Points the overlay's hole and the hand at a target and waits for a game event whose arguments
/// pass the finish test. A world target is followed every frame; an interface target keeps the
/// hole at the screen centre.
/// </summary>
public sealed class ClickTutorial : BaseTutorial
{
    /// <summary>How far above its origin a world target is pointed at.</summary>
    public const float TARGET_RAISE = 1.5f;

    public Events evt;
    /// <summary>Pixels from the screen centre, y up.</summary>
    public Vector3 screenPosition;
    public Node? clickTarget;
    public Func<object[], bool> evtFinishFunc;
    public Func<Node?> getTargetFunc;
    public bool isUI;
    public bool showHand = true;
    readonly Action onUpdate;
    readonly Action<object[]> onCallback;

    public ClickTutorial(Events evtName, bool ui, Func<Node?> getTargetFunc, TutorialPanel pnl, Func<object[], bool> evtFinishFunc) : base(pnl)
    {
        evt = evtName;
        isUI = ui;
        this.getTargetFunc = getTargetFunc;
        this.evtFinishFunc = evtFinishFunc;
        onUpdate = OnUpdate;
        onCallback = OnCallback;
    }

    public override void Start()
    {
        clickTarget = getTargetFunc();
        if (!isUI) UpdateScreenPosition();
        panel.SetTopLayer();
        EvtDispatcher.AddListener(evt, onCallback);
        panel.SetMaskHoleTo(screenPosition, showHand);
        SupportBehavior.AddUpdateAction(onUpdate);
    }

    void OnUpdate()
    {
        if (!isUI) UpdateScreenPosition();
        panel.MoveHoleTo(screenPosition);
    }

    // A target that is gone leaves the hole where it last was.
    void UpdateScreenPosition()
    {
        var uiCam = Mgr.uiMgr?.GetUICam();
        var main = Camera.Main;
        if (uiCam == null || main == null)
        {
            screenPosition = Vector3.Zero;
            return;
        }
        if (!Node.Alive(clickTarget)) return;
        var screen = main.WorldToScreenPoint(clickTarget!.WorldPosition + new Vector3(0, TARGET_RAISE, 0));
        screenPosition = new Vector3(screen.X - Platform.ScreenWidth / 2f, screen.Y - Platform.ScreenHeight / 2f, 0);
    }

    void OnCallback(object[] args) => isFinish = evtFinishFunc(args);

    public override void Exit()
    {
        panel.ShowMask(true, false);
        SupportBehavior.RemoveUpdateAction(onUpdate);
        EvtDispatcher.RemoveListener(evt, onCallback);
    }
}

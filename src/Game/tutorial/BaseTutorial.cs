namespace SeafoodPlant;

/// <summary>
/// One step of a tutorial, played on the tutorial panel: started once, polled every frame until
/// it reports finished, then exited. Exit may come more than once (a step ends, then the panel
/// closes) and must tolerate it.
/// </summary>
public abstract class BaseTutorial
{
    public TutorialPanel panel;
    public bool isFinish;

    protected BaseTutorial(TutorialPanel pnl) => panel = pnl;

    public virtual bool IsFinish() => isFinish;

    public virtual void Start() { }

    public virtual void Exit() { }
}

namespace SeafoodPlant;

/// <summary>Shows a talk text over the dark overlay and waits for a tap anywhere.</summary>
public sealed class ShowInfoTutorial : BaseTutorial
{
    public string txt;
    readonly Action onTap;

    public ShowInfoTutorial(string infoTxt, TutorialPanel pnl) : base(pnl)
    {
        txt = infoTxt;
        onTap = OnTap;
    }

    public override void Start()
    {
        panel.ShowInfoTxt(txt);
        panel.AddTapContinueCb(onTap);
    }

    void OnTap() => isFinish = true;

    public override void Exit() => panel.RemoveTapContinueCb(onTap);
}

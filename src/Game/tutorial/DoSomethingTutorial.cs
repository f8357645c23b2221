using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Runs a callback after a delay of real time, then finishes; with no delay it finishes inside Start.</summary>
public sealed class DoSomethingTutorial : BaseTutorial
{
    public Action callback;
    public float delaySec;
    readonly Action run;

    public DoSomethingTutorial(Action cb, float dSec, TutorialPanel pnl) : base(pnl)
    {
        callback = cb;
        delaySec = dSec;
        run = Run;
    }

    public override void Start()
    {
        // Whole milliseconds: a delay under one runs at once.
        int ms = (int)(delaySec * 1000);
        if (ms <= 0) Run();
        else SupportBehavior.AddCallbackAfter(ms / 1000f, run, unscaleTime: true);
    }

    void Run()
    {
        try
        {
            callback();
            isFinish = true;
        }
        catch (Exception e)
        {
            // The step stays unfinished: the tutorial waits here rather than skip what failed.
            Log.Error("Tutorial step failed: " + e);
        }
    }
}

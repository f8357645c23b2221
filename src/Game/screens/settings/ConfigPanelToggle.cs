using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A switch of the settings panel: each click of its button flips it, sliding the knob across and
/// recolouring the track. The panel listens to the same button for what the switch means.
/// </summary>
public sealed class ConfigPanelToggle : Component
{
    public const float SLIDE_SECONDS = 0.5f;

    /// <summary>The knob.</summary>
    public Node? circleImg;
    /// <summary>The track.</summary>
    public Image? bgImg;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button? btn;

    readonly Action onClick;
    bool listening;

    public ConfigPanelToggle() => onClick = Toggle;

    protected override void OnEnable()
    {
        if (listening || btn == null) return;
        listening = true;
        btn.Clicked.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (listening) btn?.Clicked.RemoveListener(onClick);
    }

    public void Toggle()
    {
        isEnable = !isEnable;
        Refresh();
    }

    public void SetEnable(bool flag)
    {
        isEnable = flag;
        Refresh();
    }

    /// <summary>Slides to the state on real time, so the switch moves in a paused game too.</summary>
    public void Refresh()
    {
        // A quick second click turns the switch back from wherever the first slide got to.
        if (bgImg != null)
        {
            Tweens.KillAll(bgImg);
            bgImg.TweenColor(isEnable ? enable : disable, SLIDE_SECONDS).SetUnscaled();
        }
        if (circleImg != null)
        {
            Tweens.KillAll(circleImg);
            circleImg.TweenLocalMove(isEnable ? enableVec : disableVec, SLIDE_SECONDS).SetUnscaled();
        }
    }
}

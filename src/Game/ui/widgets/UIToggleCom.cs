using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>An on/off switch: a click slides the knob across and recolours the track.</summary>
public sealed class UIToggleCom : Component
{
    const float SLIDE_SECONDS = 0.3f;

    /// <summary>The knob.</summary>
    public Node? button;
    /// <summary>The track.</summary>
    public Image? bgImg;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button? btn;
    [Runtime] public Action<bool>? toggleCallback;

    bool listening;
    Action? onClick;

    protected override void OnEnable()
    {
        if (listening || btn == null) return;
        listening = true;
        onClick = Toggle;
        btn.Clicked.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (listening && btn != null) btn.Clicked.RemoveListener(onClick!);
    }

    public void Toggle()
    {
        isEnable = !isEnable;
        Refresh(false);
    }

    public void SetEnable(bool flag, bool immediate)
    {
        isEnable = flag;
        Refresh(immediate);
    }

    /// <summary>Shows the state, sliding over a short time unless immediate, and reports it.</summary>
    public void Refresh(bool immediate)
    {
        var color = isEnable ? enable : disable;
        var at = isEnable ? enableVec : disableVec;
        // A quick second click turns the switch back from wherever the first slide got to.
        if (bgImg != null)
        {
            Tweens.KillAll(bgImg);
            if (immediate) bgImg.Color = color;
            else bgImg.TweenColor(color, SLIDE_SECONDS).SetUnscaled();
        }
        if (button != null)
        {
            Tweens.KillAll(button);
            if (immediate) button.LocalPosition = at;
            else button.TweenLocalMove(at, SLIDE_SECONDS).SetUnscaled();
        }
        toggleCallback?.Invoke(isEnable);
    }
}

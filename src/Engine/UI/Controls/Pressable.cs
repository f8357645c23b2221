namespace SeafoodPlant.Engine;

/// <summary>A control the pointer can use: interactable or not, tinting its state graphic as it is hovered and pressed.</summary>
public abstract class Pressable : Component, IPressTaker, IReleaseTaker, IHoverEnterTaker, IHoverLeaveTaker
{
    [Configured] bool interactable = true;
    /// <summary>The graphic that shows the state; its own node's graphic when not set.</summary>
    public Graphic? StateGraphic;
    public StateColors Colors = StateColors.Default;

    [Runtime] public bool IsPressed;
    [Runtime] public bool IsHovered;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
            ShowState();
        }
    }

    protected override void OnCreate()
    {
        StateGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    protected override void OnDisable()
    {
        IsPressed = IsHovered = false;
        ShowState();
    }

    public virtual void OnPress(PointerEvent e)
    {
        if (!interactable) return;
        IsPressed = true;
        ShowState();
    }

    public virtual void OnRelease(PointerEvent e)
    {
        IsPressed = false;
        ShowState();
    }

    public void OnHoverEnter(PointerEvent e)
    {
        IsHovered = true;
        ShowState();
    }

    public void OnHoverLeave(PointerEvent e)
    {
        IsHovered = false;
        ShowState();
    }

    void ShowState()
    {
        if (StateGraphic == null) return;
        StateGraphic.Tint = !interactable ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Hovered : Colors.Normal;
    }
}

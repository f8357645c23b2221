namespace SeafoodPlant.Engine;

/// <summary>An on/off control: a click flips it; its graphic (a check mark) shows while it is on.</summary>
public sealed class Toggle : Pressable, IClickTaker
{
    [Configured] bool isOn = true;
    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Mark;
    public readonly UIEvent<bool> ValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetOnQuietly(value);
            ValueChanged.Invoke(value);
        }
    }

    public void SetOnQuietly(bool value)
    {
        isOn = value;
        ShowMark();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowMark();
    }

    public void OnClicked(PointerEvent e)
    {
        if (IsActiveAndEnabled && Interactable) IsOn = !isOn;
    }

    void ShowMark()
    {
        if (Mark != null) Mark.Enabled = isOn;
    }
}

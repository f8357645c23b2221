using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A press area that panels drive by their own code rather than through a button's click. What the
/// interface needs of it is whether it is active (a greyed look follows this flag) and the
/// background image that shows it; the UI manager switches such nodes off while a panel leaves.
/// </summary>
public sealed class UIMultiClickButton : Component
{
    public bool isActive = true;
    /// <summary>The background image; the image on its own node when not set.</summary>
    public Image? bgImg;

    protected override void OnCreate() => bgImg ??= GetComponent<Image>();
}

using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A press area that panels drive by their own code rather than through a button's click. The UI
/// manager switches its node off while a panel leaves, and a greyed look follows that.
/// </summary>
public sealed class UIMultiClickButton : Component
{
    /// <summary>The background image; the image on its own node when not set.</summary>
    public Image? bgImg;

    protected override void OnCreate() => bgImg ??= GetComponent<Image>();
}

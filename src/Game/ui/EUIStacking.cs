namespace SeafoodPlant;

/// <summary>How a panel stands among the others for the back key and the keyboard's focus.</summary>
public enum EUIStacking
{
    /// <summary>A window over the plant: the highest shown one is on top, hears the back key and has the focus.</summary>
    Window,
    /// <summary>Part of the heads-up display, under every window: it has the focus while no window shows.</summary>
    Hud,
    /// <summary>Passing messages that take no keys and never stand on top.</summary>
    Overlay,
}

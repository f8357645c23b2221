namespace SeafoodPlant;

/// <summary>How a progress bar reaches a new value: easing in, at a fixed speed, or at once.</summary>
public enum eUGUIProgressBarAnimType
{
    Smooth = 0,
    Anim = 1,
    Immediately = 2,
}

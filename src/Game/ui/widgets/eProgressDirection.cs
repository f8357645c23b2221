namespace SeafoodPlant;

/// <summary>The way a progress bar grows, away from its fixed edge.</summary>
public enum eProgressDirection
{
    Horizontal_LeftToRight = 0,
    Horizontal_RightToLeft = 1,
    Vertical_TopToBottom = 2,
    Vertical_BottomToTop = 3,
}

namespace SeafoodPlant;

/// <summary>The transitions a panel can enter (0 to 3) and leave (4 to 7) with.</summary>
public enum eUIEffect
{
    TweenAlphaIn = 0,
    TweenHorizontalIn = 1,
    TweenVerticalIn = 2,
    TweenScaleIn = 3,
    TweenAlphaOut = 4,
    TweenHorizontalOut = 5,
    TweenVecticalOut = 6,
    TweenScaleOut = 7,
}

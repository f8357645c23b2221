namespace SeafoodPlant.Engine;

/// <summary>Easing curves, numbered 1 to 22 so that a curve can be drawn at random by number.</summary>
public enum Ease
{
    Linear = 1,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
}

namespace SeafoodPlant.Engine;

/// <summary>The tints a control gives its graphic in each state.</summary>
public readonly record struct StateColors(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static readonly StateColors Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

namespace SeafoodPlant.Engine;

/// <summary>Where a text's block of lines (or a layout's children) sits in its rectangle, and how each line aligns.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

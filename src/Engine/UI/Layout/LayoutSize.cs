namespace SeafoodPlant.Engine;

/// <summary>Tells a child layout the size a child wants; negative values are not set.</summary>
public sealed class LayoutSize : Component
{
    /// <summary>Left out of its parent's layout.</summary>
    public bool Excluded;
    public float MinWidth = -1, MinHeight = -1;
    public float PreferredWidth = -1, PreferredHeight = -1;
    /// <summary>Shares of the space left over, against the other children's.</summary>
    public float GrowWidth = -1, GrowHeight = -1;
}

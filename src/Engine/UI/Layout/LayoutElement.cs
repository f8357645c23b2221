namespace SeafoodPlant.Engine;

/// <summary>Tells a layout group the size a child wants; negative values are not set.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout;
    public float MinWidth = -1, MinHeight = -1;
    public float PreferredWidth = -1, PreferredHeight = -1;
    /// <summary>Shares of the space left over, against the other children's.</summary>
    public float FlexibleWidth = -1, FlexibleHeight = -1;
}

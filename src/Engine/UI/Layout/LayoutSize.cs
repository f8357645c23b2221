namespace SeafoodPlant.Engine;

/// <summary>Tells a child layout the size a child wants; negative values are not set.</summary>
public sealed class LayoutSize : Component
{
    [Configured] bool excluded;
    [Configured] float minWidth = -1, minHeight = -1;
    [Configured] float preferredWidth = -1, preferredHeight = -1;
    [Configured] float growWidth = -1, growHeight = -1;

    /// <summary>Left out of its parent's layout.</summary>
    public bool Excluded { get => excluded; set => Set(ref excluded, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    /// <summary>Shares of the space left over, against the other children's.</summary>
    public float GrowWidth { get => growWidth; set => Set(ref growWidth, value); }
    public float GrowHeight { get => growHeight; set => Set(ref growHeight, value); }

    // The layout the child is in arranges again.
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (world != null) Node.MarkParentLayouts();
    }
}

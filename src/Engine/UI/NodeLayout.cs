namespace SeafoodPlant.Engine;

/// <summary>What the next layout pass must do at a node.</summary>
[Flags]
internal enum LayoutMarks : byte
{
    None = 0,
    /// <summary>Its rectangle changed: place it again, and its children too if its shape changed.</summary>
    Rect = 1,
    /// <summary>Its child layout arranges its children again.</summary>
    Arrange = 2,
    /// <summary>Everything under it is laid out again: a clone, a reset, a new screen.</summary>
    Subtree = 4,
    /// <summary>A node below it carries a mark, so the pass goes down this way.</summary>
    Below = 8,
}

public sealed partial class Node
{
    internal LayoutMarks layoutMarks;

    /// <summary>
    /// Marks the node for the next layout pass and the way down to it. An inactive node keeps its
    /// marks while the pass passes it by; it shows the way to them again when it wakes.
    /// </summary>
    internal void MarkLayout(LayoutMarks marks)
    {
        layoutMarks |= marks;
        for (var p = parent; p != null && (p.layoutMarks & LayoutMarks.Below) == 0; p = p.parent)
            p.layoutMarks |= LayoutMarks.Below;
    }

    /// <summary>
    /// The node's rectangle, place or presence changed: the child layout above it arranges again,
    /// and so does each one above that, whose own wanted size may follow.
    /// </summary>
    internal void MarkParentLayouts()
    {
        for (var p = parent; p != null; p = p.parent)
        {
            var group = p.GetComponent<ChildLayout>();
            if (group == null || !group.IsActiveAndEnabled) return;
            p.MarkLayout(LayoutMarks.Arrange);
        }
    }

    void LayoutActiveChanged()
    {
        if (activeSelf && layoutMarks != LayoutMarks.None) MarkLayout(LayoutMarks.None);
        if (uiRect != null) MarkParentLayouts();
    }

    // Only nodes with rectangles take part in layouts and draw lists: other nodes move freely.

    void LayoutPlaceChanged()
    {
        if (uiRect == null) return;
        MarkParentLayouts();
        world.UI.MarkDrawOrder();
    }

    void LayoutParentChanged()
    {
        if (uiRect == null) return;
        MarkLayout(LayoutMarks.Rect);
        LayoutPlaceChanged();
    }

    // A clone made live or a copy reset: its fields were written straight, past every setter.
    void LayoutRenewed()
    {
        MarkLayout(LayoutMarks.Subtree);
        LayoutPlaceChanged();
    }
}

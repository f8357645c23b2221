using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Places the active children of its node inside its rectangle, less the padding. The layout
/// pass asks it after a change of its settings, its rectangle or its children; it writes a
/// child's rectangle only when the place changed.
/// </summary>
public abstract class ChildLayout : Component
{
    [Configured] Padding padding;
    [Configured] Alignment alignment = Alignment.TopLeft;

    public Padding Padding { get => padding; set => Set(ref padding, value); }
    public Alignment Alignment { get => alignment; set => Set(ref alignment, value); }

    protected readonly List<UiRect> children = new();

    /// <summary>Lays the children out now.</summary>
    public abstract void Arrange();

    /// <summary>The size the group wants along an axis (0 = x, 1 = y) for its children as they are.</summary>
    public abstract float PreferredSize(int axis);

    /// <summary>Changes a setting: the group arranges again, and so do the groups it sits in, whose wanted sizes follow.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (world == null) return;
        Node.MarkLayout(LayoutMarks.Arrange);
        Node.MarkParentLayouts();
    }

    /// <summary>Fills <see cref="children"/> with the children that take part.</summary>
    protected void GatherChildren()
    {
        children.Clear();
        var nodes = Node.ChildList;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (!n.ActiveSelf || n.UiRect == null) continue;
            var element = n.GetComponent<LayoutSize>();
            if (element != null && element.IsActiveAndEnabled && element.Excluded) continue;
            children.Add(n.UiRect);
        }
    }

    protected Vector2 InnerSize
    {
        get
        {
            var size = Node.UiRect?.Size ?? Vector2.Zero;
            return new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        }
    }

    /// <summary>0 for the left (or top) of the alignment, 0.5 for its centre, 1 for the right (or bottom).</summary>
    protected float AlignmentShare(int axis)
    {
        int a = (int)Alignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Puts a child at x from the inner left edge and y down from the inner top edge, with a size.</summary>
    protected void Place(UiRect child, float x, float y, float width, float height) =>
        child.PlaceFromTopLeft(Padding.Left + x, Padding.Top + y, width, height);

    /// <summary>The size a child wants along an axis: its layout size's, a nested layout's, or its own.</summary>
    public static float PreferredOf(UiRect child, int axis)
    {
        var element = child.Node.GetComponent<LayoutSize>();
        if (element != null && element.IsActiveAndEnabled)
        {
            float preferred = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            float min = axis == 0 ? element.MinWidth : element.MinHeight;
            if (preferred >= 0) return Math.Max(preferred, min);
            if (min >= 0) return Math.Max(min, axis == 0 ? child.Size.X : child.Size.Y);
        }
        var group = child.Node.GetComponent<ChildLayout>();
        if (group != null && group.IsActiveAndEnabled) return group.PreferredSize(axis);
        return axis == 0 ? child.Size.X : child.Size.Y;
    }

    public static float GrowOf(UiRect child, int axis)
    {
        var element = child.Node.GetComponent<LayoutSize>();
        if (element == null || !element.IsActiveAndEnabled) return 0f;
        return Math.Max(0f, axis == 0 ? element.GrowWidth : element.GrowHeight);
    }
}

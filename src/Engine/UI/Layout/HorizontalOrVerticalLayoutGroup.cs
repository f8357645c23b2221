/*
 * Lines children up along one axis; MainAxis picks x or y, so rows and columns share the same
 * code. Arrange works in two passes: the first measures the children along the main axis into
 * slots, the second hands out the space left over and places them. PreferredSize adds the sizes up
 * along the main axis and takes the largest across it.
 */
namespace SeafoodPlant.Engine;

/// <summary>Children in a row or a column, one after another with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    /// <summary>Whether the group sets its children's widths (else they keep their own).</summary>
    public bool ChildControlWidth;
    public bool ChildControlHeight;
    /// <summary>Whether the children share the width left over.</summary>
    public bool ChildForceExpandWidth;
    public bool ChildForceExpandHeight;

    /// <summary>
    /// 0 for x, 1 for y; the cross axis is worked out as 1 - MainAxis, so no other value fits.
    /// </summary>
    protected abstract int MainAxis { get; }

    /// <summary>
    /// Main-axis sizes from the first pass, by child index; the list is reused between calls.
    /// </summary>
    readonly List<float> slots = new();

    public override void Arrange()
    {
        GatherChildren();
        int n = children.Count;
        if (n == 0) return;
        int main = MainAxis, cross = 1 - main;
        var inner = InnerSize;
        float innerMain = main == 0 ? inner.X : inner.Y;
        float innerCross = main == 0 ? inner.Y : inner.X;
        bool controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlCross = main == 0 ? ChildControlHeight : ChildControlWidth;
        bool expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = main == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;

        slots.Clear();
        float total = Spacing * (n - 1), flexTotal = 0;
        for (int i = 0; i < n; i++)
        {
            float size = controlMain ? PreferredOf(children[i], main) : Own(children[i], main);
            slots.Add(size);
            total += size;
            flexTotal += FlexibleOf(children[i], main);
        }
        // Inner width 300, spacing 10 and children of 100 and 50 leave 300 - 160 = 140. When this
        // is negative nothing shrinks: the run starts at 0 and overflows the far end.
        float extra = innerMain - total;
        bool spreads = extra > 0 && (expandMain || flexTotal > 0);
        // The run as a whole is aligned only when nothing takes up the space left over.
        float at = spreads || extra <= 0 ? 0f : extra * AlignmentShare(main);
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            float slot = slots[i];
            // Flexible shares go before even ones: with 140 left, shares of 1 and 3 add 35 and
            // 105, while two children without shares add 70 each. Once any child has a share, one
            // with none gets nothing extra.
            if (spreads) slot += flexTotal > 0 ? extra * FlexibleOf(child, main) / flexTotal : extra / n;
            float mainSize = controlMain ? slot : slots[i];
            // A child that keeps its own size is aligned inside its widened slot; a controlled one
            // fills it, so the offset is 0.
            float mainPos = at + (slot - mainSize) * AlignmentShare(main);

            // A controlled child is capped at the inner size; one that keeps its own may stick
            // out.
            float crossSize = controlCross ? (expandCross ? innerCross : Math.Min(PreferredOf(child, cross), innerCross)) : Own(child, cross);
            float crossPos = (innerCross - crossSize) * AlignmentShare(cross);
            if (main == 0) Place(child, mainPos, crossPos, mainSize, crossSize);
            else Place(child, crossPos, mainPos, crossSize, mainSize);
            at += slot + Spacing;
        }
    }

    public override float PreferredSize(int axis)
    {
        GatherChildren();
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float size = 0;
        for (int i = 0; i < children.Count; i++)
        {
            float s = PreferredOf(children[i], axis);
            size = axis == MainAxis ? size + s : Math.Max(size, s);
        }
        // The count check keeps an empty group from subtracting a spacing.
        if (axis == MainAxis && children.Count > 1) size += Spacing * (children.Count - 1);
        return padding + size;
    }

    static float Own(UiRect child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}

/*
 * Lays children out along one main axis, which each concrete subclass picks by index: 0 for x, 1
 * for y. Arranging takes two passes over the gathered children: the first totals their sizes,
 * spacing and grow shares, the second hands out the space left over and places them. Measuring
 * runs the other way, adding sizes along the main axis and taking the largest across it. Both
 * gather the children first, so neither relies on the other having run.
 */
namespace SeafoodPlant.Engine;

/// <summary>Children in a row or a column, one after another with spacing between them.</summary>
public abstract class StackLayout : ChildLayout
{
    [Configured] float spacing;
    [Configured] bool setsChildWidths, setsChildHeights, sharesSpareWidth, sharesSpareHeight;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    /// <summary>Whether the group sets its children's widths (else they keep their own).</summary>
    public bool SetsChildWidths { get => setsChildWidths; set => Set(ref setsChildWidths, value); }
    public bool SetsChildHeights { get => setsChildHeights; set => Set(ref setsChildHeights, value); }
    /// <summary>Whether the children share the width left over.</summary>
    public bool SharesSpareWidth { get => sharesSpareWidth; set => Set(ref sharesSpareWidth, value); }
    public bool SharesSpareHeight { get => sharesSpareHeight; set => Set(ref sharesSpareHeight, value); }

    protected abstract int MainAxis { get; }

    /// <summary>
    /// Main-axis sizes before any spare space is added, index for index with children; refilled on
    /// each Arrange so the list's storage is reused.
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
        bool controlMain = main == 0 ? SetsChildWidths : SetsChildHeights;
        bool controlCross = main == 0 ? SetsChildHeights : SetsChildWidths;
        bool expandMain = main == 0 ? SharesSpareWidth : SharesSpareHeight;
        bool expandCross = main == 0 ? SharesSpareHeight : SharesSpareWidth;

        slots.Clear();
        float total = Spacing * (n - 1), flexTotal = 0;
        for (int i = 0; i < n; i++)
        {
            float size = controlMain ? PreferredOf(children[i], main) : Own(children[i], main);
            slots.Add(size);
            total += size;
            flexTotal += GrowOf(children[i], main);
        }
        // Negative when the children overflow; they are not shrunk, and the run then starts at 0
        // and passes the far end.
        float extra = innerMain - total;
        bool spreads = extra > 0 && (expandMain || flexTotal > 0);
        // The run as a whole is aligned only when nothing takes up the space left over.
        float at = spreads || extra <= 0 ? 0f : extra * AlignmentShare(main);
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            float slot = slots[i];
            // Grow shares win over an even split: with 40 spare and grows of 1 and 3 the slots
            // gain 10 and 30, and a child with 0 gains nothing.
            if (spreads) slot += flexTotal > 0 ? extra * GrowOf(child, main) / flexTotal : extra / n;
            // A child that keeps its own size doesn't fill a widened slot; it is aligned inside it
            // instead.
            float mainSize = controlMain ? slot : slots[i];
            float mainPos = at + (slot - mainSize) * AlignmentShare(main);

            // Sharing the cross axis matters only when the group sets that size; a preferred size
            // is capped at the inner size, a child's own is not.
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
        // Gaps lie only between children: sizes 30 and 50 with spacing 10 give 90, plus padding.
        if (axis == MainAxis && children.Count > 1) size += Spacing * (children.Count - 1);
        return padding + size;
    }

    static float Own(UiRect child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}

public sealed class RowLayout : StackLayout
{
    protected override int MainAxis => 0;
}

public sealed class ColumnLayout : StackLayout
{
    protected override int MainAxis => 1;
}

using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

// A list in a window makes rows only for the items the window shows, plus one for the item half
// out at each end; the items before the first row are stood in for by the layout's padding, the
// items after the last by the padding at the other end, so every row sits where its item belongs
// and the list keeps the length of all its items for the scroll view.
public sealed partial class UGUIListAdapter
{
    StackLayout? group;
    Padding basePadding;
    int shownFirst, shownEnd;

    void KeepWindowPadding()
    {
        group = _isVertical ? GetComponent<ColumnLayout>() : GetComponent<RowLayout>();
        if (group != null) basePadding = group.Padding;
    }

    /// <summary>The length of one item and the gap after it along the list, and the window's length; false when the list has no window.</summary>
    bool Windowed(out float stride, out float window)
    {
        stride = window = 0f;
        var item = itemObj?.UiRect;
        if (group == null || !group.IsActiveAndEnabled || _panel == null || Mask == null || Mask.Node != Node.Parent || item == null) return false;
        int axis = _isVertical ? 1 : 0;
        stride = ChildLayout.PreferredOf(item, axis) + group.Spacing;
        window = _isVertical ? Mask.Rect.Height : Mask.Rect.Width;
        return stride > 0f && window > 0f;
    }

    void SizeToItems(int count)
    {
        if (!Windowed(out float stride, out _)) return;
        float padding = _isVertical ? basePadding.Vertical : basePadding.Horizontal;
        _panel!.SetSize(_isVertical ? 1 : 0, padding + count * stride - group!.Spacing);
    }

    void VisibleRange(int count, out int first, out int end)
    {
        if (!Windowed(out float stride, out float window))
        {
            first = 0;
            end = count;
            return;
        }
        int capacity = (int)MathF.Ceiling(window / stride) + 1;
        float start = _isVertical ? basePadding.Top : basePadding.Left;
        first = Math.Clamp((int)MathF.Floor((Scrolled() - start) / stride), 0, Math.Max(0, count - capacity));
        end = Math.Min(count, first + capacity);
        float before = first * stride, after = (count - end) * stride;
        group!.Padding = _isVertical
            ? basePadding with { Top = basePadding.Top + before, Bottom = basePadding.Bottom + after }
            : basePadding with { Left = basePadding.Left + before, Right = basePadding.Right + after };
    }

    /// <summary>How far the list's start has gone past the window's start.</summary>
    float Scrolled()
    {
        var at = Node.LocalPosition;
        var own = _panel!.Rect;
        var view = Mask!.Rect;
        return _isVertical ? at.Y + own.YMax - view.YMax : view.XMin - (at.X + own.XMin);
    }

    // Scrolls and moves of this frame are done by now; the layout pass that follows places the rows.
    protected override void OnAfterUpdate()
    {
        int count = _data?.Length ?? 0;
        if (count == 0 || itemObj == null || itemAdpterType == null || !Windowed(out _, out _)) return;
        VisibleRange(count, out int first, out int end);
        if (first != shownFirst || end != shownEnd) Show(first, end);
    }

    /// <summary>Where the item's node sits, or would sit, in the list's space, and its size.</summary>
    Vector2 ItemPlace(int index, out Vector2 size)
    {
        if (!Windowed(out float stride, out _))
        {
            var node = GetItem(index)?._itemNode;
            var rect = node?.UiRect;
            size = rect?.Size ?? Vector2.Zero;
            return node == null ? Vector2.Zero : new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }
        var item = itemObj!.UiRect!;
        size = item.Size;
        var own = _panel!.Rect;
        return _isVertical
            ? new Vector2(0, own.YMax - (basePadding.Top + index * stride + size.Y * (1 - item.Pivot.Y)))
            : new Vector2(own.XMin + basePadding.Left + index * stride + size.X * item.Pivot.X, 0);
    }
}

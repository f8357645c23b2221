using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A node's rectangle in its parent's rectangle, in reference units: anchors (fractions of the
/// parent's rectangle), a pivot (fraction of its own), a size beyond the anchors' span, and the
/// pivot's position from the anchors. The anchor offset is the truth; the node's local position
/// follows it, and writing the local position (a tween, a parent change) moves it.
/// </summary>
public sealed class UiRect : Component
{
    [Configured] Vector2 lowAnchor = new(0.5f, 0.5f);
    [Configured] Vector2 highAnchor = new(0.5f, 0.5f);
    [Configured] Vector2 pivot = new(0.5f, 0.5f);
    [Configured] Vector2 extraSize = new(100f, 100f);
    [Configured] Vector2 anchorOffset;

    // The shape last laid out: children are placed again only when it changed.
    Rect laidRect;

    public Vector2 LowAnchor { get => lowAnchor; set => Reshape(value, highAnchor, pivot, extraSize, anchorOffset); }
    public Vector2 HighAnchor { get => highAnchor; set => Reshape(lowAnchor, value, pivot, extraSize, anchorOffset); }
    public Vector2 Pivot { get => pivot; set => Reshape(lowAnchor, highAnchor, value, extraSize, anchorOffset); }
    public Vector2 ExtraSize { get => extraSize; set => Reshape(lowAnchor, highAnchor, pivot, value, anchorOffset); }

    public Vector2 AnchorOffset
    {
        get => anchorOffset;
        set => Reshape(lowAnchor, highAnchor, pivot, extraSize, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 LowCornerOffset
    {
        get => anchorOffset - extraSize * pivot;
        set
        {
            var change = value - LowCornerOffset;
            Reshape(lowAnchor, highAnchor, pivot, extraSize - change, anchorOffset + change * (Vector2.One - pivot));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 HighCornerOffset
    {
        get => anchorOffset + extraSize * (Vector2.One - pivot);
        set
        {
            var change = value - HighCornerOffset;
            Reshape(lowAnchor, highAnchor, pivot, extraSize + change, anchorOffset + change * pivot);
        }
    }

    /// <summary>The parent's rectangle, when the parent has one.</summary>
    public UiRect? ParentRect => Node.Parent?.uiRect;

    /// <summary>Width and height now, from the parent's size and the anchors.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent == null ? extraSize : parent.Size * (highAnchor - lowAnchor) + extraSize;
        }
    }

    /// <summary>The rectangle in the node's local space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>Stretches the rectangle over its parent's with no margin.</summary>
    public void StretchToParent() => Reshape(Vector2.Zero, Vector2.One, pivot, Vector2.Zero, Vector2.Zero);

    /// <summary>Pins one edge at an inset from the parent's same edge with a size along that axis; the anchors of that axis move to the edge.</summary>
    public void PinToEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        bool end = edge is RectEdge.Right or RectEdge.Top;
        float anchor = end ? 1f : 0f;
        Vector2 low = lowAnchor, high = highAnchor, extra = extraSize, offset = anchorOffset;
        SetAxis(ref low, axis, anchor);
        SetAxis(ref high, axis, anchor);
        SetAxis(ref extra, axis, size);
        float p = axis == 0 ? pivot.X : pivot.Y;
        SetAxis(ref offset, axis, end ? -inset - size * (1f - p) : inset + size * p);
        Reshape(low, high, pivot, extra, offset);
    }

    /// <summary>Gives the rectangle a size along one axis (0 = x, 1 = y), whatever its anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parent = ParentRect;
        float span = parent == null ? 0f : axis == 0 ? parent.Size.X * (highAnchor.X - lowAnchor.X) : parent.Size.Y * (highAnchor.Y - lowAnchor.Y);
        var extra = extraSize;
        SetAxis(ref extra, axis, size - span);
        Reshape(lowAnchor, highAnchor, pivot, extra, anchorOffset);
    }

    /// <summary>Pins the rectangle to its parent's top-left corner at an offset (x right, y down) with a size; for child layouts.</summary>
    internal void PlaceFromTopLeft(float x, float y, float width, float height)
    {
        var min = new Vector2(0, 1);
        var size = new Vector2(width, height);
        var at = new Vector2(x + width * pivot.X, -(y + height * (1f - pivot.Y)));
        if (lowAnchor == min && highAnchor == min && extraSize == size && anchorOffset == at) return;
        bool reshaped = lowAnchor != min || highAnchor != min || extraSize != size;
        lowAnchor = highAnchor = min;
        extraSize = size;
        anchorOffset = at;
        Apply();
        // The layout itself placed it: only what lies under it may need laying out again.
        if (reshaped) Node.MarkLayout(LayoutMarks.Rect);
    }

    /// <summary>
    /// Writes the rectangle and puts the node where its anchors say. A change of shape marks it
    /// for the layout pass, which places its children again; any change rearranges the child
    /// layout it is in.
    /// </summary>
    void Reshape(Vector2 low, Vector2 high, Vector2 newPivot, Vector2 extra, Vector2 offset)
    {
        bool reshaped = low != lowAnchor || high != highAnchor || newPivot != pivot || extra != extraSize;
        bool moved = offset != anchorOffset;
        lowAnchor = low;
        highAnchor = high;
        pivot = newPivot;
        extraSize = extra;
        anchorOffset = offset;
        Apply();
        if (reshaped) Node.MarkLayout(LayoutMarks.Rect);
        if (reshaped || moved) Node.MarkParentLayouts();
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>Where the pivot sits in the parent's space when the anchor offset is zero.</summary>
    public Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            if (parent == null) return Vector2.Zero;
            var parentRect = parent.Rect;
            return parentRect.Min + parentRect.Size * (lowAnchor + (highAnchor - lowAnchor) * pivot);
        }
    }

    /// <summary>Puts the node's local position where the anchors say; called by the layout pass and by every setter.</summary>
    internal void Apply()
    {
        var node = Node;
        var at = AnchorReference + anchorOffset;
        var local = node.LocalPosition;
        if (local.X != at.X || local.Y != at.Y) node.SetLocalPositionFromRect(new Vector3(at, local.Z));
    }

    /// <summary>The node's local position was written directly: the anchor offset follows it.</summary>
    internal void FollowLocalPosition(Vector3 local)
    {
        var offset = new Vector2(local.X, local.Y) - AnchorReference;
        if (offset == anchorOffset) return;
        anchorOffset = offset;
        Node.MarkParentLayouts();
    }

    /// <summary>The rectangle was added to its node at this local position.</summary>
    internal void Attached(Vector3 local)
    {
        anchorOffset = new Vector2(local.X, local.Y) - AnchorReference;
        Node.MarkLayout(LayoutMarks.Rect);
        Node.MarkParentLayouts();
    }

    /// <summary>Called by the layout pass once the rectangle is placed: says whether its shape changed since the last time.</summary>
    internal bool TakeShapeChange()
    {
        var now = Rect;
        if (now == laidRect) return false;
        laidRect = now;
        return true;
    }

    /// <summary>The four corners in world space, counter-clockwise from the lower left.</summary>
    public void GetCornersInWorld(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Node.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
    }

    /// <summary>The screen pixels (from the bottom left) the rectangle covers, seen through a camera (null: the screen itself).</summary>
    public Rect ScreenBounds(Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetCornersInWorld(corners);
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = camera != null ? camera.WorldToScreenPoint(corners[i]) : corners[i];
            low = Vector2.Min(low, new Vector2(p.X, p.Y));
            high = Vector2.Max(high, new Vector2(p.X, p.Y));
        }
        return new Rect(low, high - low);
    }

    /// <summary>
    /// The point of the rectangle's plane under a screen point, in the node's local space, seen
    /// through a camera (null: the screen itself, for overlay canvases). False when the plane is
    /// edge-on or the node is squashed flat.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        if (!Node.TryGetInverseWorldMatrix(out var toLocal)) return false;
        Vector3 origin, direction;
        if (camera == null)
        {
            origin = new Vector3(screen, -1f);
            direction = Vector3.UnitZ;
        }
        else
        {
            var ray = camera.ScreenPointToRay(screen);
            origin = ray.Origin;
            direction = ray.Direction;
        }
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        float t = -o.Z / d.Z;
        local = new Vector2(o.X + d.X * t, o.Y + d.Y * t);
        return true;
    }

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public bool Contains(Vector2 screen, Camera? camera) => ScreenToLocal(screen, camera, out var local) && Rect.Contains(local);
}

public enum RectEdge { Left, Right, Top, Bottom }

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A node's rectangle in its parent's rectangle, in reference units: anchors (fractions of the
/// parent's rectangle), a pivot (fraction of its own), a size beyond the anchors' span, and the
/// pivot's position from the anchors. The anchored position is the truth; the node's local position
/// follows it, and writing the local position (a tween, a parent change) moves it.
/// </summary>
public sealed class RectTransform : Component
{
    [Configured] Vector2 anchorMin = new(0.5f, 0.5f);
    [Configured] Vector2 anchorMax = new(0.5f, 0.5f);
    [Configured] Vector2 pivot = new(0.5f, 0.5f);
    [Configured] Vector2 sizeDelta = new(100f, 100f);
    [Configured] Vector2 anchoredPosition;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Apply(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Apply(); } }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = value; Apply(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Apply();
        }
    }

    /// <summary>The parent's rectangle, when the parent has one.</summary>
    public RectTransform? ParentRect => Node.Parent?.rectTransform;

    /// <summary>Width and height now, from the parent's size and the anchors.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent == null ? sizeDelta : parent.Size * (anchorMax - anchorMin) + sizeDelta;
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
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>Pins one edge at an inset from the parent's same edge with a size along that axis; the anchors of that axis move to the edge.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        bool end = edge is RectEdge.Right or RectEdge.Top;
        float anchor = end ? 1f : 0f;
        SetAxis(ref anchorMin, axis, anchor);
        SetAxis(ref anchorMax, axis, anchor);
        SetAxis(ref sizeDelta, axis, size);
        float p = axis == 0 ? pivot.X : pivot.Y;
        SetAxis(ref anchoredPosition, axis, end ? -inset - size * (1f - p) : inset + size * p);
        Apply();
    }

    /// <summary>Gives the rectangle a size along one axis (0 = x, 1 = y), whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        float span = parent == null ? 0f : axis == 0 ? parent.Size.X * (anchorMax.X - anchorMin.X) : parent.Size.Y * (anchorMax.Y - anchorMin.Y);
        SetAxis(ref sizeDelta, axis, size - span);
        Apply();
    }

    /// <summary>Pins the rectangle to its parent's top-left corner at an offset (x right, y down) with a size; for layout groups.</summary>
    internal void PlaceFromTopLeft(float x, float y, float width, float height)
    {
        var min = new Vector2(0, 1);
        var size = new Vector2(width, height);
        var at = new Vector2(x + width * pivot.X, -(y + height * (1f - pivot.Y)));
        if (anchorMin == min && anchorMax == min && sizeDelta == size && anchoredPosition == at) return;
        anchorMin = anchorMax = min;
        sizeDelta = size;
        anchoredPosition = at;
        Apply();
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    public Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            if (parent == null) return Vector2.Zero;
            var parentRect = parent.Rect;
            return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    /// <summary>Puts the node's local position where the anchors say; called by the layout pass and by every setter.</summary>
    internal void Apply()
    {
        var node = Node;
        var at = AnchorReference + anchoredPosition;
        var local = node.LocalPosition;
        if (local.X != at.X || local.Y != at.Y) node.SetLocalPositionFromRect(new Vector3(at, local.Z));
    }

    /// <summary>The node's local position was written directly: the anchored position follows it.</summary>
    internal void FollowLocalPosition(Vector3 local) => anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference;

    /// <summary>The four corners in world space, counter-clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Node.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
    }

    /// <summary>
    /// The point of the rectangle's plane under a screen point, in the node's local space, seen
    /// through a camera (null: the screen itself, for overlay canvases). False when the plane is
    /// edge-on or the node is squashed flat.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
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
    public bool Contains(Vector2 screen, Camera? camera) => ScreenPointToLocalPoint(screen, camera, out var local) && Rect.Contains(local);
}

public enum RectEdge { Left, Right, Top, Bottom }

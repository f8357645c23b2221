using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A world's canvases. Once a frame, after the after-updates, the layout pass places each root
/// canvas over the screen, lays out the rectangles and child layouts that were marked as changed,
/// top-down, and lists what every canvas draws in sorting order when that changed. Pointer hits
/// are looked up in that list.
/// </summary>
internal sealed class UISystem
{
    public readonly List<Canvas> Canvases = new();
    public readonly List<PointerRouter> PointerRouters = new();
    public readonly List<FocusNavigator> FocusNavigators = new();
    readonly List<CanvasBatch> drawOrder = new();
    readonly List<CanvasBatch> batchPool = new();
    readonly List<UiHit> hits = new();
    int batchesUsed;
    bool drawOrderDirty;
    World world = null!;

    public void Attach(World owner) => world = owner;

    public IReadOnlyList<CanvasBatch> DrawOrder => drawOrder;

    /// <summary>Nodes the last pass laid out, and nodes it listed for drawing: none on a frame where nothing changed.</summary>
    public int LaidOut { get; private set; }
    public int Listed { get; private set; }

    /// <summary>What the canvases draw changed (a graphic, clip or canvas came or went, a node moved among its siblings): list it again.</summary>
    public void MarkDrawOrder() => drawOrderDirty = true;

    /// <summary>Whether components of the type change the layout or the draw lists when they wake or sleep.</summary>
    public static bool Shapes(Type type) =>
        typeof(Graphic).IsAssignableFrom(type) || type == typeof(ClipRect) || type == typeof(Canvas)
        || typeof(ChildLayout).IsAssignableFrom(type) || type == typeof(LayoutSize);

    /// <summary>A component of such a type woke or went to sleep.</summary>
    public void LiveChanged(Component c)
    {
        switch (c)
        {
            case ChildLayout:
                c.Node.MarkLayout(LayoutMarks.Arrange);
                c.Node.MarkParentLayouts();
                break;
            case LayoutSize:
                c.Node.MarkParentLayouts();
                break;
            default:
                drawOrderDirty = true;
                break;
        }
    }

    public void Layout()
    {
        LaidOut = Listed = 0;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (!canvas.IsOutermost) continue;
            Place(canvas);
            if (canvas.Node.layoutMarks != LayoutMarks.None) LayoutTree(canvas.Node, place: false, all: false);
        }
        if (drawOrderDirty) ListDrawOrder();
        else FollowCameras();
    }

    void ListDrawOrder()
    {
        drawOrderDirty = false;
        drawOrder.Clear();
        batchesUsed = 0;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (canvas.IsOutermost) Collect(canvas.Node, NewBatch(canvas, canvas), canvas, null);
        }
        SortBatches();
    }

    // A canvas's camera may go or change between listings.
    void FollowCameras()
    {
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var batch = drawOrder[i];
            batch.Camera = batch.Root.OwnCamera;
        }
    }

    void Place(Canvas canvas)
    {
        var node = canvas.Node;
        float sw = Math.Max(1, world.Platform.ScreenWidth), sh = Math.Max(1, world.Platform.ScreenHeight);
        var scaler = node.GetComponent<CanvasFit>();
        float sf = scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(sw, sh) : 1f;
        canvas.PixelScale = sf;
        // A new window size or fit lays the whole canvas out again.
        var placed = new Vector3(sw, sh, sf);
        if (canvas.placedFor != placed)
        {
            canvas.placedFor = placed;
            node.MarkLayout(LayoutMarks.Subtree);
        }
        var rect = node.UiRect;
        if (canvas.Mode == CanvasMode.InWorld || rect == null) return;

        var size = new Vector2(sw / sf, sh / sf);
        if (rect.ExtraSize != size) rect.ExtraSize = size;
        var camera = canvas.DrawingCamera;
        if (camera == null)
        {
            SetPose(node, new Vector3(rect.Pivot * new Vector2(sw, sh), 0f), Quaternion.Identity, sf);
            return;
        }
        float d = canvas.CameraDistance;
        float viewHeight = camera.Orthographic ? 2f * camera.OrthographicSize : 2f * d * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float scale = sf * viewHeight / sh;
        // A camera carried by its own canvas rides with it: only the scale can follow the screen.
        if (camera.Node.IsDescendantOf(node))
        {
            if (node.LocalScale != new Vector3(scale)) node.LocalScale = new Vector3(scale);
            return;
        }
        var camNode = camera.Node;
        var offset = (rect.Pivot - new Vector2(0.5f)) * size * scale;
        var centre = camNode.WorldPosition + camNode.Forward * d + camNode.Right * offset.X + camNode.Up * offset.Y;
        SetPose(node, centre, camNode.WorldRotation, scale);
    }

    static void SetPose(Node node, Vector3 position, Quaternion rotation, float scale)
    {
        if (node.LocalScale != new Vector3(scale)) node.LocalScale = new Vector3(scale);
        if (node.WorldRotation != rotation) node.WorldRotation = rotation;
        // The distance is squared, so differences up to 0.00001 units are not written back.
        if (Vector3.DistanceSquared(node.WorldPosition, position) > 1e-10f) node.WorldPosition = position;
    }

    /// <summary>
    /// Lays out a marked node: its rectangle when it or its parent's shape changed, its child
    /// layout when asked or when its own shape changed, then the children that are marked or
    /// whose parent's shape changed. Inactive children keep what they missed as marks.
    /// </summary>
    void LayoutTree(Node node, bool place, bool all)
    {
        LaidOut++;
        var marks = node.layoutMarks;
        all |= (marks & LayoutMarks.Subtree) != 0;
        bool reshaped = false;
        var rect = node.uiRect;
        if (rect != null && (all || place || (marks & LayoutMarks.Rect) != 0))
        {
            rect.Apply();
            reshaped = rect.TakeShapeChange();
        }
        if (all || reshaped || (marks & LayoutMarks.Arrange) != 0)
        {
            var group = node.GetComponent<ChildLayout>();
            if (group != null && group.IsActiveAndEnabled) group.Arrange();
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                if (all) child.layoutMarks |= LayoutMarks.Subtree;
                else if (reshaped) child.layoutMarks |= LayoutMarks.Rect;
            }
            else if (all || reshaped || child.layoutMarks != LayoutMarks.None) LayoutTree(child, reshaped, all);
        }
        // Marks made below while laying out were all taken on the way down.
        node.layoutMarks = LayoutMarks.None;
    }

    void Collect(Node node, CanvasBatch batch, Canvas owner, UiRect? clip)
    {
        Listed++;
        var clipRect = node.GetComponent<ClipRect>();
        if (clipRect != null && clipRect.IsActiveAndEnabled && node.UiRect != null) clip = node.UiRect;
        var graphic = node.GetComponent<Graphic>();
        if (graphic != null && graphic.IsActiveAndEnabled)
        {
            batch.graphics.Add(graphic);
            batch.clips.Add(clip);
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var nested = child.GetComponent<Canvas>();
            if (nested != null && nested != owner && nested.IsActiveAndEnabled && nested.OwnOrder)
                Collect(child, NewBatch(nested, batch.Root), nested, clip);
            else Collect(child, batch, owner, clip);
        }
    }

    CanvasBatch NewBatch(Canvas canvas, Canvas root)
    {
        if (batchesUsed == batchPool.Count) batchPool.Add(new CanvasBatch());
        var batch = batchPool[batchesUsed++];
        batch.graphics.Clear();
        batch.clips.Clear();
        batch.Canvas = canvas;
        batch.Root = root;
        batch.Camera = root.OwnCamera;
        batch.Order = canvas.Order;
        drawOrder.Add(batch);
        return batch;
    }

    // Stable, so canvases of one order draw in the order they were found.
    void SortBatches()
    {
        for (int i = 1; i < drawOrder.Count; i++)
        {
            var b = drawOrder[i];
            int j = i - 1;
            while (j >= 0 && drawOrder[j].Order > b.Order)
            {
                drawOrder[j + 1] = drawOrder[j];
                j--;
            }
            drawOrder[j + 1] = b;
        }
    }

    public void HitTestAll(Vector2 screen, List<UiHit> results)
    {
        for (int b = drawOrder.Count - 1; b >= 0; b--)
        {
            var batch = drawOrder[b];
            var tester = batch.Canvas.Node.GetComponent<UiHitTester>();
            if (tester != null && tester.IsActiveAndEnabled && batch.Canvas.IsAlive) tester.HitTest(batch, screen, results);
        }
    }

    public bool HitTest(Vector2 screen, out UiHit hit, Camera? drawnBy, int layerMask)
    {
        hits.Clear();
        HitTestAll(screen, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            if (drawnBy != null && h.Camera != drawnBy) continue;
            if ((layerMask & (1 << h.Node!.Layer)) == 0) continue;
            hit = h;
            return true;
        }
        hit = default;
        return false;
    }
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A world's canvases. Once a frame, after the after-updates, the layout pass places each root
/// canvas over the screen, lays out its rectangles and child layouts top-down, and lists what
/// every canvas draws in sorting order. Pointer hits are looked up in that list.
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
    World world = null!;

    public void Attach(World owner) => world = owner;

    public IReadOnlyList<CanvasBatch> DrawOrder => drawOrder;

    public void Layout()
    {
        drawOrder.Clear();
        batchesUsed = 0;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (!canvas.IsOutermost) continue;
            Place(canvas);
            LayoutTree(canvas.Node);
            Collect(canvas.Node, NewBatch(canvas), canvas, null);
        }
        SortBatches();
    }

    void Place(Canvas canvas)
    {
        var node = canvas.Node;
        float sw = Math.Max(1, world.Platform.ScreenWidth), sh = Math.Max(1, world.Platform.ScreenHeight);
        var scaler = node.GetComponent<CanvasFit>();
        float sf = scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(sw, sh) : 1f;
        canvas.PixelScale = sf;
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
        if (Vector3.DistanceSquared(node.WorldPosition, position) > 1e-10f) node.WorldPosition = position;
    }

    static void LayoutTree(Node node)
    {
        node.UiRect?.Apply();
        var group = node.GetComponent<ChildLayout>();
        if (group != null && group.IsActiveAndEnabled) group.Arrange();
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) LayoutTree(children[i]);
    }

    void Collect(Node node, CanvasBatch batch, Canvas owner, UiRect? clip)
    {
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
                Collect(child, NewBatch(nested), nested, clip);
            else Collect(child, batch, owner, clip);
        }
    }

    CanvasBatch NewBatch(Canvas canvas)
    {
        if (batchesUsed == batchPool.Count) batchPool.Add(new CanvasBatch());
        var batch = batchPool[batchesUsed++];
        batch.graphics.Clear();
        batch.clips.Clear();
        batch.Canvas = canvas;
        batch.Camera = canvas.DrawingCamera;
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

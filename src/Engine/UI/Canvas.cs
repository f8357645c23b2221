namespace SeafoodPlant.Engine;

public enum RenderMode
{
    /// <summary>Drawn over everything, one reference unit to the scale factor's pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn by a camera on a plane in front of it that fills its view.</summary>
    ScreenSpaceCamera,
    /// <summary>A plane among the 3D objects, placed by its node.</summary>
    WorldSpace,
}

/// <summary>
/// A surface that the user interface under it is drawn on. A root canvas (one with no canvas
/// above it) fills the screen and places itself; a nested one draws with its parent's unless it
/// overrides the sorting, which makes it a batch of its own, drawn by its sorting order.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>The camera of a screen-space-camera canvas; without one it draws like an overlay.</summary>
    public Camera? WorldCamera;
    /// <summary>How far in front of its camera a screen-space-camera canvas lies.</summary>
    public float PlaneDistance = 100f;
    public bool OverrideSorting;
    [Configured] int sortingOrder;

    /// <summary>Reference units to screen pixels, set by the layout pass from the canvas scaler.</summary>
    [Runtime] public float ScaleFactor = 1f;

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>The camera that draws this canvas, or null when it is drawn straight onto the screen.</summary>
    public Camera? DrawingCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == RenderMode.ScreenSpaceOverlay || !Alive(root.WorldCamera) ? null : root.WorldCamera;
        }
    }

    protected override void OnEnable() => world!.UI.Canvases.Add(this);
    protected override void OnDisable() => world!.UI.Canvases.Remove(this);
}

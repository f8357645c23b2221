using System.Numerics;

namespace SeafoodPlant.Engine;

public enum CanvasMode
{
    /// <summary>Drawn over everything, one reference unit to PixelScale pixels.</summary>
    Overlay,
    /// <summary>Drawn by a camera on a plane in front of it that fills its view.</summary>
    CameraPlane,
    /// <summary>A plane among the 3D objects, placed by its node.</summary>
    InWorld,
}

/// <summary>
/// A surface that the user interface under it is drawn on. A root canvas (one with no canvas
/// above it) fills the screen and places itself; a nested one draws with its parent's unless it
/// has an order of its own, which makes it a batch of its own, drawn by that order.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode = CanvasMode.Overlay;
    /// <summary>The camera of a camera-plane canvas; without one it draws like an overlay.</summary>
    public Camera? Camera;
    /// <summary>How far in front of its camera a camera-plane canvas lies.</summary>
    public float CameraDistance = 100f;
    [Configured] bool ownOrder;
    [Configured] int order;

    /// <summary>Reference units to screen pixels, set by the layout pass from the canvas fit.</summary>
    [Runtime] public float PixelScale = 1f;

    // The screen's width, height and pixel scale the canvas was last laid out for.
    internal Vector3 placedFor;

    /// <summary>Whether a nested canvas is a batch of its own, drawn by its own order.</summary>
    public bool OwnOrder
    {
        get => ownOrder;
        set
        {
            if (ownOrder == value) return;
            ownOrder = value;
            world?.UI.MarkDrawOrder();
        }
    }

    public int Order
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            world?.UI.MarkDrawOrder();
        }
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? OuterCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    public bool IsOutermost => OuterCanvas == null;

    public Canvas OutermostCanvas
    {
        get
        {
            var c = this;
            for (var p = c.OuterCanvas; p != null; p = p.OuterCanvas) c = p;
            return c;
        }
    }

    /// <summary>The camera that draws this canvas, or null when it is drawn straight onto the screen.</summary>
    public Camera? DrawingCamera => OutermostCanvas.OwnCamera;

    // The camera this canvas would draw through as a root canvas.
    internal Camera? OwnCamera => Mode == CanvasMode.Overlay || !Alive(Camera) ? null : Camera;

    protected override void OnEnable() => world!.UI.Canvases.Add(this);
    protected override void OnDisable() => world!.UI.Canvases.Remove(this);
}

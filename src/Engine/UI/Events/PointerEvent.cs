using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>One pointer (the mouse or a finger) as the pointer router follows it from down to up.</summary>
public sealed class PointerEvent
{
    /// <summary>-1 for the mouse, else the touch's id.</summary>
    public int Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressedAt { get; internal set; }
    /// <summary>The topmost hit under the pointer now, or null.</summary>
    public UiHit TopHit { get; internal set; }
    /// <summary>The node that took the press (a down or click taker), or null.</summary>
    public Node? PressTaker { get; internal set; }
    /// <summary>The node that takes the drag, or null.</summary>
    public Node? DragTaker { get; internal set; }
    /// <summary>The node the pointer is over, for enter and exit.</summary>
    public Node? HoverNode { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>The camera of the canvas that was hit, for turning the position into its rectangles' space.</summary>
    public Camera? PressCamera { get; internal set; }

    internal Node? clickTaker;
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A window that a drag scrolls its content through. The content is a child rectangle of the
/// window's node; it follows the pointer along the allowed axes, glides on after a flick, slowing
/// until it stops, and is kept from leaving a gap inside the window: content shorter than the
/// window rests against its top (or left) edge. The window needs a graphic that catches pointers
/// for drags that start between the content's own graphics.
/// </summary>
public sealed class ScrollView : Component, IDragStartTaker, IDragMoveTaker, IDragEndTaker
{
    public UiRect? Content;
    public bool Horizontal;
    public bool Vertical = true;
    public bool Glides = true;
    /// <summary>The share of the glide's speed that is left after one second.</summary>
    public float GlideKeptPerSecond = 0.135f;

    /// <summary>The glide, in the window's units per second.</summary>
    [Runtime] public Vector2 Velocity;
    [Runtime] public bool Dragging;
    [Runtime] Vector2 lastPointer;
    [Runtime] Camera? dragCamera;
    [Runtime] int lastFollowFrame = -1;

    const float StopSpeed = 1f;

    /// <summary>Ends a glide at once, for code that moves the content itself.</summary>
    public void StopGlide() => Velocity = Vector2.Zero;

    public void OnDragStart(PointerEvent e)
    {
        dragCamera = e.PressCamera;
        // The drag starts where the press was, so the few pixels before the threshold count too.
        if (!PointerInWindow(e.PressedAt, out lastPointer)) return;
        Dragging = true;
        Velocity = Vector2.Zero;
        Follow(e.Position);
    }

    public void OnDragMove(PointerEvent e)
    {
        if (Dragging) Follow(e.Position);
    }

    public void OnDragEnd(PointerEvent e)
    {
        Dragging = false;
        if (!Glides) Velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        Dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (Content == null) return;
        float dt = FrameTime.UnscaledDelta;
        if (!Dragging && Velocity != Vector2.Zero && dt > 0f)
        {
            Move(Velocity * dt);
            Velocity *= MathF.Pow(GlideKeptPerSecond, dt);
            if (Velocity.Length() < StopSpeed) Velocity = Vector2.Zero;
        }
        KeepInside();
    }

    // A finger held still forgets the speed it had, so letting go after a pause does not fling.
    protected override void OnAfterUpdate()
    {
        if (Dragging && lastFollowFrame != FrameTime.FrameCount) Velocity = Vector2.Zero;
    }

    void Follow(Vector2 screen)
    {
        if (!PointerInWindow(screen, out var local)) return;
        var delta = Allowed(local - lastPointer);
        lastPointer = local;
        lastFollowFrame = FrameTime.FrameCount;
        Move(delta);
        float dt = FrameTime.UnscaledDelta;
        if (dt > 0f) Velocity = Vector2.Lerp(Velocity, delta / dt, 0.5f);
    }

    bool PointerInWindow(Vector2 screen, out Vector2 local)
    {
        var window = Node.UiRect;
        local = default;
        return window != null && window.ScreenToLocal(screen, dragCamera, out local);
    }

    Vector2 Allowed(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    void Move(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero) return;
        Content.AnchorOffset += delta;
        var pushed = KeepInside();
        // A glide that runs into an end stops there.
        if (pushed.X != 0f) Velocity.X = 0f;
        if (pushed.Y != 0f) Velocity.Y = 0f;
    }

    /// <summary>Moves the content back so it covers the window along the scrolled axes; returns how far.</summary>
    Vector2 KeepInside()
    {
        var window = Node.UiRect;
        if (Content == null || window == null) return Vector2.Zero;
        var view = window.Rect;
        var own = Content.Rect;
        var at = Content.Node.LocalPosition;
        var scale = Content.Node.LocalScale;
        var min = new Vector2(at.X, at.Y) + own.Min * new Vector2(scale.X, scale.Y);
        var max = new Vector2(at.X, at.Y) + own.Max * new Vector2(scale.X, scale.Y);
        var push = new Vector2(
            Horizontal ? Push(min.X, max.X, view.XMin, view.XMax, restAtMin: true) : 0f,
            Vertical ? Push(min.Y, max.Y, view.YMin, view.YMax, restAtMin: false) : 0f);
        if (push != Vector2.Zero) Content.AnchorOffset += push;
        return push;
    }

    static float Push(float min, float max, float viewMin, float viewMax, bool restAtMin)
    {
        if (max - min <= viewMax - viewMin) return restAtMin ? viewMin - min : viewMax - max;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Turns the frame's mouse and touches into pointer events on the interface: enter and exit as
/// the pointer moves over graphics, down and up, a click when down and up land on the same taker,
/// and drags once a pressed pointer has moved far enough. Only the topmost hit takes an event;
/// the taker is the first node up from it with a component for that event.
/// </summary>
public sealed class PointerRouter : Component
{
    const int MouseId = -1;

    readonly List<PointerEvent> pointers = new();
    readonly List<UiHit> hits = new();

    /// <summary>The first live pointer router of the current world, or null.</summary>
    public static PointerRouter? Current
    {
        get
        {
            var list = World.Current.UI.PointerRouters;
            return list.Count > 0 ? list[0] : null;
        }
    }

    protected override void OnEnable() => world!.UI.PointerRouters.Add(this);

    protected override void OnDisable()
    {
        world!.UI.PointerRouters.Remove(this);
        pointers.Clear();
    }

    protected override void OnUpdate()
    {
        if (world!.UI.PointerRouters[0] != this) return;
        Process(Pointer(MouseId), Input.MousePosition, Input.GetMouseButtonDown(MouseButton.Left), Input.GetMouseButtonUp(MouseButton.Left),
            Input.GetMouseButton(MouseButton.Left), hovers: true);
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            Process(Pointer(t.Id), t.Position, t.Phase == TouchPhase.Began, t.Phase == TouchPhase.Ended, t.Phase != TouchPhase.Ended, hovers: false);
        }
    }

    PointerEvent Pointer(int id)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id) return pointers[i];
        var p = new PointerEvent { Id = id };
        pointers.Add(p);
        return p;
    }

    // Down and up in one frame are a quick click, a let-go and a new press, or both: what the
    // pointer was before (pressed) and is now (held) tell them apart.
    void Process(PointerEvent p, Vector2 position, bool down, bool up, bool held, bool hovers)
    {
        p.Delta = down ? Vector2.Zero : position - p.Position;
        p.Position = position;
        hits.Clear();
        UserInterface.HitTestAll(position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        p.TopHit = top;
        if (hovers || down || p.IsPressed) MoveOver(p, top.Node);

        // A press while pressed: it was let go first.
        if (down && p.IsPressed) Release(p, top.Node);
        if (down) Press(p, top);
        else if (p.IsPressed && p.Delta != Vector2.Zero) Move(p);
        if (up && !held && p.IsPressed) Release(p, top.Node);
        if (up && !hovers) MoveOver(p, null);
    }

    void Press(PointerEvent p, UiHit top)
    {
        p.IsPressed = true;
        p.Dragging = false;
        p.PressedAt = p.Position;
        p.PressCamera = top.Camera;
        var downTaker = Taker<IPressTaker>(top.Node);
        p.clickTaker = Taker<IClickTaker>(top.Node);
        p.PressTaker = downTaker ?? p.clickTaker;
        p.DragTaker = Taker<IDragMoveTaker>(top.Node);
        if (downTaker != null) Send<IPressTaker>(downTaker, p, static (h, e) => h.OnPress(e));
    }

    void Move(PointerEvent p)
    {
        if (p.DragTaker != null && !p.Dragging && Vector2.Distance(p.Position, p.PressedAt) >= UserInterface.DragThreshold)
        {
            p.Dragging = true;
            Send<IDragStartTaker>(p.DragTaker, p, static (h, e) => h.OnDragStart(e));
            // A drag taken by something else (a list) ends the press of what was under the finger.
            if (p.PressTaker != null && p.PressTaker != p.DragTaker)
            {
                Send<IReleaseTaker>(p.PressTaker, p, static (h, e) => h.OnRelease(e));
                p.PressTaker = null;
                p.clickTaker = null;
            }
        }
        if (p.Dragging && p.DragTaker != null) Send<IDragMoveTaker>(p.DragTaker, p, static (h, e) => h.OnDragMove(e));
    }

    void Release(PointerEvent p, Node? over)
    {
        if (p.PressTaker != null) Send<IReleaseTaker>(p.PressTaker, p, static (h, e) => h.OnRelease(e));
        if (p.clickTaker != null && Taker<IClickTaker>(over) == p.clickTaker)
            Send<IClickTaker>(p.clickTaker, p, static (h, e) => h.OnClicked(e));
        if (p.Dragging && p.DragTaker != null) Send<IDragEndTaker>(p.DragTaker, p, static (h, e) => h.OnDragEnd(e));
        p.IsPressed = false;
        p.Dragging = false;
        p.PressTaker = p.DragTaker = p.clickTaker = null;
    }

    // Exits go to the nodes the pointer left, enters to those it came onto; shared parents hear neither.
    void MoveOver(PointerEvent p, Node? now)
    {
        var before = p.HoverNode;
        if (before == now) return;
        if (before != null && !before.IsAlive) before = null;
        for (var n = before; n != null && !Contains(n, now); n = n.Parent)
            Send<IHoverLeaveTaker>(n, p, static (h, e) => h.OnHoverLeave(e));
        p.HoverNode = now;
        for (var n = now; n != null && !Contains(n, before); n = n.Parent)
            Send<IHoverEnterTaker>(n, p, static (h, e) => h.OnHoverEnter(e));
    }

    static bool Contains(Node ancestor, Node? node) => node != null && (node == ancestor || node.IsDescendantOf(ancestor));

    /// <summary>The first node from this one up that has a live component taking T.</summary>
    static Node? Taker<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    void Send<T>(Node node, PointerEvent p, Action<T, PointerEvent> call) where T : class => Send(world!, node, p, call);

    /// <summary>Hands an event to each live component of the node that takes T; one that fails is reported and the others still hear it.</summary>
    internal static void Send<T>(World world, Node node, PointerEvent p, Action<T, PointerEvent> call) where T : class
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T taker || !components[i].IsActiveAndEnabled) continue;
            try { call(taker, p); }
            catch (Exception e) { world.Report(e, components[i].GetType().Name + "." + typeof(T).Name); }
        }
    }
}

using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Turns the frame's mouse and touches into pointer events on the interface: enter and exit as
/// the pointer moves over graphics, down and up, a click when down and up land on the same taker,
/// and drags once a pressed pointer has moved far enough. Only the topmost hit takes an event;
/// the taker is the first node up from it with a component for that event.
/// </summary>
public sealed class EventSystem : Component
{
    const int MouseId = -1;

    readonly List<PointerEventData> pointers = new();
    readonly List<RaycastResult> hits = new();

    /// <summary>The first live event system of the current world, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var list = World.Current.UI.EventSystems;
            return list.Count > 0 ? list[0] : null;
        }
    }

    protected override void OnEnable() => world!.UI.EventSystems.Add(this);

    protected override void OnDisable()
    {
        world!.UI.EventSystems.Remove(this);
        pointers.Clear();
    }

    protected override void OnUpdate()
    {
        if (world!.UI.EventSystems[0] != this) return;
        Process(Pointer(MouseId), Input.MousePosition, Input.GetMouseButtonDown(MouseButton.Left), Input.GetMouseButtonUp(MouseButton.Left), hovers: true);
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            Process(Pointer(t.Id), t.Position, t.Phase == TouchPhase.Began, t.Phase == TouchPhase.Ended, hovers: false);
        }
    }

    PointerEventData Pointer(int id)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].PointerId == id) return pointers[i];
        var p = new PointerEventData { PointerId = id };
        pointers.Add(p);
        return p;
    }

    void Process(PointerEventData p, Vector2 position, bool down, bool up, bool hovers)
    {
        p.Delta = down ? Vector2.Zero : position - p.Position;
        p.Position = position;
        hits.Clear();
        UserInterface.RaycastAll(position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        p.CurrentRaycast = top;
        if (hovers || down || p.IsPressed) MoveOver(p, top.Node);

        if (down) Press(p, top);
        else if (p.IsPressed && p.Delta != Vector2.Zero) Move(p);
        if (up && p.IsPressed) Release(p, top.Node);
        if (up && !hovers) MoveOver(p, null);
    }

    void Press(PointerEventData p, RaycastResult top)
    {
        p.IsPressed = true;
        p.Dragging = false;
        p.PressPosition = p.Position;
        p.PressCamera = top.Camera;
        var downTaker = Taker<IPointerDownHandler>(top.Node);
        p.clickTaker = Taker<IPointerClickHandler>(top.Node);
        p.PointerPress = downTaker ?? p.clickTaker;
        p.PointerDrag = Taker<IDragHandler>(top.Node);
        if (downTaker != null) Send<IPointerDownHandler>(downTaker, p, static (h, e) => h.OnPointerDown(e));
    }

    void Move(PointerEventData p)
    {
        if (p.PointerDrag != null && !p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= UserInterface.DragThreshold)
        {
            p.Dragging = true;
            Send<IBeginDragHandler>(p.PointerDrag, p, static (h, e) => h.OnBeginDrag(e));
            // A drag taken by something else (a list) ends the press of what was under the finger.
            if (p.PointerPress != null && p.PointerPress != p.PointerDrag)
            {
                Send<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e));
                p.PointerPress = null;
                p.clickTaker = null;
            }
        }
        if (p.Dragging && p.PointerDrag != null) Send<IDragHandler>(p.PointerDrag, p, static (h, e) => h.OnDrag(e));
    }

    void Release(PointerEventData p, Node? over)
    {
        if (p.PointerPress != null) Send<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e));
        if (p.clickTaker != null && Taker<IPointerClickHandler>(over) == p.clickTaker)
            Send<IPointerClickHandler>(p.clickTaker, p, static (h, e) => h.OnPointerClick(e));
        if (p.Dragging && p.PointerDrag != null) Send<IEndDragHandler>(p.PointerDrag, p, static (h, e) => h.OnEndDrag(e));
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = p.PointerDrag = p.clickTaker = null;
    }

    // Exits go to the nodes the pointer left, enters to those it came onto; shared parents hear neither.
    void MoveOver(PointerEventData p, Node? now)
    {
        var before = p.PointerEnter;
        if (before == now) return;
        if (before != null && !before.IsAlive) before = null;
        for (var n = before; n != null && !Contains(n, now); n = n.Parent)
            Send<IPointerExitHandler>(n, p, static (h, e) => h.OnPointerExit(e));
        p.PointerEnter = now;
        for (var n = now; n != null && !Contains(n, before); n = n.Parent)
            Send<IPointerEnterHandler>(n, p, static (h, e) => h.OnPointerEnter(e));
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

    void Send<T>(Node node, PointerEventData p, Action<T, PointerEventData> call) where T : class
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T taker || !components[i].IsActiveAndEnabled) continue;
            try { call(taker, p); }
            catch (Exception e) { world!.Report(e, components[i].GetType().Name + "." + typeof(T).Name); }
        }
    }
}

using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Lets the overlay pass a pointer through to one node lying under it (the target) and swallow
/// it everywhere else. Without a target nothing gets through.
/// </summary>
public sealed class EventPermeate : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Runtime] public Node? target;
    readonly List<RaycastResult> hits = new();

    public void SetTarget(Node? node) => target = node;

    public void OnPointerDown(PointerEventData e)
    {
        if (TargetUnder(e) is { } node) Deliver<IPointerDownHandler>(node, e, static (h, p) => h.OnPointerDown(p));
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (TargetUnder(e) is { } node) Deliver<IPointerUpHandler>(node, e, static (h, p) => h.OnPointerUp(p));
    }

    // Our interface has no separate submit: a click passed on as a submit and again as a click
    // would press a button twice.
    public void OnPointerClick(PointerEventData e)
    {
        if (TargetUnder(e) is { } node) Deliver<IPointerClickHandler>(node, e, static (h, p) => h.OnPointerClick(p));
    }

    Node? TargetUnder(PointerEventData e)
    {
        if (!Node.Alive(target) || target == Node || EventSystem.Current == null) return null;
        hits.Clear();
        UserInterface.RaycastAll(e.Position, hits);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Node == target) return target;
        return null;
    }

    static void Deliver<T>(Node node, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T taker && components[i].IsActiveAndEnabled) call(taker, e);
    }
}

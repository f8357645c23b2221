using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Lets the overlay pass a pointer through to one node lying under it (the target) and swallow
/// it everywhere else. Without a target nothing gets through.
/// </summary>
public sealed class EventPermeate : Component, IPressTaker, IReleaseTaker, IClickTaker
{
    [Runtime] public Node? target;
    readonly List<UiHit> hits = new();

    public void SetTarget(Node? node) => target = node;

    public void OnPress(PointerEvent e)
    {
        if (TargetUnder(e) is { } node) Deliver<IPressTaker>(node, e, static (h, p) => h.OnPress(p));
    }

    public void OnRelease(PointerEvent e)
    {
        if (TargetUnder(e) is { } node) Deliver<IReleaseTaker>(node, e, static (h, p) => h.OnRelease(p));
    }

    // Our interface has no separate submit: a click passed on as a submit and again as a click
    // would press a button twice.
    public void OnClicked(PointerEvent e)
    {
        if (TargetUnder(e) is { } node) Deliver<IClickTaker>(node, e, static (h, p) => h.OnClicked(p));
    }

    Node? TargetUnder(PointerEvent e)
    {
        if (!Node.Alive(target) || target == Node || PointerRouter.Current == null) return null;
        hits.Clear();
        UserInterface.HitTestAll(e.Position, hits);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Node == target) return target;
        return null;
    }

    static void Deliver<T>(Node node, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T taker && components[i].IsActiveAndEnabled) call(taker, e);
    }
}

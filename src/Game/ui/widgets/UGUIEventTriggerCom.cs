/*
 * Takes five kinds of pointer event on its node and calls the plain callback held for each,
 * dropping the event data. A callback left null is skipped, and assigning a field with = replaces
 * the handler it held before.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Passes the pointer events of its node on to plain callbacks.</summary>
public sealed class UGUIEventTriggerCom : Component,
    IPressTaker, IClickTaker, IHoverEnterTaker, IHoverLeaveTaker, IReleaseTaker
{
    [Runtime] public Action? onPointerDown;
    [Runtime] public Action? onPointerClick;
    [Runtime] public Action? onPointerEnter;
    [Runtime] public Action? onPointerExit;
    [Runtime] public Action? onPointerUp;

    public void OnPress(PointerEvent e) => onPointerDown?.Invoke();
    public void OnClicked(PointerEvent e) => onPointerClick?.Invoke();
    public void OnHoverEnter(PointerEvent e) => onPointerEnter?.Invoke();
    public void OnHoverLeave(PointerEvent e) => onPointerExit?.Invoke();
    public void OnRelease(PointerEvent e) => onPointerUp?.Invoke();
}

/*
 * Forwards the pointer events of its node to parameterless callbacks that other code assigns,
 * dropping the event data; an event whose callback is null does nothing. Assigning with = replaces
 * the earlier callback, while += adds another to be run after it.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Passes the pointer events of its node on to plain callbacks.</summary>
public sealed class UGUIEventTriggerCom : Component,
    IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    [Runtime] public Action? onPointerDown;
    [Runtime] public Action? onPointerClick;
    [Runtime] public Action? onPointerEnter;
    [Runtime] public Action? onPointerExit;
    [Runtime] public Action? onPointerUp;

    public void OnPointerDown(PointerEventData e) => onPointerDown?.Invoke();
    public void OnPointerClick(PointerEventData e) => onPointerClick?.Invoke();
    public void OnPointerEnter(PointerEventData e) => onPointerEnter?.Invoke();
    public void OnPointerExit(PointerEventData e) => onPointerExit?.Invoke();
    public void OnPointerUp(PointerEventData e) => onPointerUp?.Invoke();
}

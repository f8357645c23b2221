namespace SeafoodPlant.Engine;

/// <summary>Calls its listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent Clicked = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && Interactable) Clicked.Invoke();
    }
}

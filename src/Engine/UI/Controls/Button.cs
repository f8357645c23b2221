namespace SeafoodPlant.Engine;

/// <summary>Calls its listeners when clicked while interactable. Open to controls that are buttons with looks of their own.</summary>
public class Button : Pressable, IClickTaker
{
    public readonly UIEvent Clicked = new();

    public void OnClicked(PointerEvent e)
    {
        if (IsActiveAndEnabled && Interactable) Clicked.Invoke();
    }
}

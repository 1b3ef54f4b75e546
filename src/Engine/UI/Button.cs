namespace Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/> when tapped (pressed and released over it, not dragged).</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised for every click while interactable.</summary>
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Clicked?.Invoke();
    }

    /// <summary>Clicks the button from code, as a tap would (nothing when not interactable).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Clicked?.Invoke();
    }
}

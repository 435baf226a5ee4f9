namespace Engine.UI;

/// <summary>A button: raises <see cref="Clicked"/> on a click (a press and release on it that did not become a drag) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button from code, as the pointer would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Clicked?.Invoke();
        }
    }
}

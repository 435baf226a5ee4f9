namespace Engine.UI;

/// <summary>The dimmed backdrop behind a popup's content; a tap on it is a tap outside the popup.</summary>
public sealed class PopupOverlay : Component, IPointerClickHandler
{
    public UiPopup? popup;

    public void OnPointerClick(PointerEventData eventData) => popup?.OnTapOutside();
}

namespace Engine.UI;

/// <summary>Hides the popup it sits in when its button is clicked (wired on each copy, so it works in templates).</summary>
public sealed class PopupCloseButton : Component
{
    protected internal override void Awake()
    {
        var popup = GetComponentInParent<UiPopup>();
        if (GetComponent<Button>() is { } button && popup is not null)
        {
            button.Clicked += () => popup.Hide();
        }
    }
}

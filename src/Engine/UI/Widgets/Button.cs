namespace Engine.UI;

/// <summary>
/// A button: raises <see cref="Clicked"/> on a click (a press and release on it that did not become a drag) while
/// interactable. A copy of a button keeps the handlers on objects of the copied tree and the lambdas over them (bound to
/// their copies), and a handler already subscribed is not subscribed again, so a component that also wires itself when
/// it wakes runs once.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [CopiedWithTree] private Action? _clicked;

    public event Action? Clicked
    {
        add
        {
            if (value is not null && (_clicked is null || Array.IndexOf(_clicked.GetInvocationList(), value) < 0))
            {
                _clicked += value;
            }
        }
        remove => _clicked -= value;
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button from code, as the pointer would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            _clicked?.Invoke();
        }
    }
}

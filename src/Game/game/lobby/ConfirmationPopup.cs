using Engine;
using Engine.UI;

/// <summary>
/// A two-button confirmation dialog: the dialog registered under its name shows its message with yes and no buttons;
/// either button hides it and then runs its action.
/// </summary>
public sealed class ConfirmationPopup : Component
{
    public TextLabel? messageText;
    public Button? yesButton;
    public Button? noButton;

    private Action? _confirm;
    private Action? _cancel;

    /// <summary>Shows the dialog registered as <paramref name="dialogName"/> at once; none when no such dialog is registered.</summary>
    public static ConfirmationPopup? ShowTwoBtn(string dialogName, Action? confirm, Action? cancel)
    {
        var popups = UiSystem.Require().Popups;
        if (popups.GetPopup(dialogName) is not { } popup || popup.GetComponent<ConfirmationPopup>() is not { } dialog)
        {
            Log.Error($"No confirmation dialog \"{dialogName}\" is registered.");
            return null;
        }
        dialog._confirm = confirm;
        dialog._cancel = cancel;
        popups.Show(popup, addToQueue: false);
        return dialog;
    }

    protected override void Start()
    {
        if (yesButton is not null)
        {
            yesButton.Clicked += () => Answer(_confirm);
        }
        if (noButton is not null)
        {
            noButton.Clicked += () => Answer(_cancel);
        }
    }

    private void Answer(Action? action)
    {
        GetComponent<UiPopup>()?.Hide();
        action?.Invoke();
    }
}

using Engine;
using Engine.UI;

/// <summary>
/// A confirmation dialog: the dialog registered under its name shows its message with yes and no buttons, or the
/// common dialog shows a title, a text and one button; a button hides the dialog and then runs its action.
/// </summary>
public sealed class ConfirmationPopup : Component
{
    /// <summary>The name of the common dialog with a title and one button.</summary>
    public const string kCommonPopupName = "ConfirmationPopup";

    public TextLabel? titleText;
    public TextLabel? messageText;
    public Button? yesButton;
    public Button? noButton;

    private Action? _confirm;
    private Action? _cancel;

    /// <summary>Shows the dialog registered as <paramref name="dialogName"/> at once; none when no such dialog is registered.</summary>
    public static ConfirmationPopup? ShowTwoBtn(string dialogName, Action? confirm, Action? cancel)
    {
        if (Create(dialogName) is not { } dialog)
        {
            return null;
        }
        dialog._confirm = confirm;
        dialog._cancel = cancel;
        dialog.Present();
        return dialog;
    }

    /// <summary>Shows the common dialog at once with the title, the text and one button labelled <paramref name="okText"/>.</summary>
    public static ConfirmationPopup ShowInfo(string title, string description, string okText, Action? onConfirm)
    {
        if (!PopupDatabase.Contains(kCommonPopupName))
        {
            ConfirmationPopups.RegisterCommon();
        }
        var dialog = Create(kCommonPopupName)!;
        dialog.titleText!.text = title;
        dialog.messageText!.text = description;
        dialog.yesButton!.GetComponentInChildren<TextLabel>(includeInactive: true)!.text = okText;
        dialog.noButton?.SceneObject.SetActive(false);
        dialog._confirm = onConfirm;
        dialog.Present();
        return dialog;
    }

    /// <summary>The buttons answer from the moment the dialog is live, also in the frame it first shows.</summary>
    protected override void Awake()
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

    private static ConfirmationPopup? Create(string dialogName)
    {
        if (UiSystem.Require().Popups.GetPopup(dialogName) is { } popup && popup.GetComponent<ConfirmationPopup>() is { } dialog)
        {
            return dialog;
        }
        Log.Error($"No confirmation dialog \"{dialogName}\" is registered.");
        return null;
    }

    private void Present() => UiSystem.Require().Popups.Show(GetComponent<UiPopup>()!, addToQueue: false);

    private void Answer(Action? action)
    {
        GetComponent<UiPopup>()?.Hide();
        action?.Invoke();
    }
}

using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// A confirmation dialog, shown at once: the dialog registered under its name shows its message with yes and no
/// buttons, or the common dialog shows a title, a text and one button; a button hides the dialog and then runs its
/// action. Its parameters are the confirm and cancel actions, then for the common dialog the title, the text and
/// the button's label.
/// </summary>
public sealed class ConfirmationPopup : BasePopup
{
    /// <summary>The name of the common dialog with a title and one button.</summary>
    public const string kCommonPopupName = "ConfirmationPopup";

    public TextLabel? titleText;
    public TextLabel? messageText;
    public Button? yesButton;
    public Button? noButton;

    private Action? _confirm;
    private Action? _cancel;

    /// <summary>Shows the dialog registered as <paramref name="dialogName"/> at once.</summary>
    public static ConfirmationPopup ShowTwoBtn(string dialogName, Action? confirm, Action? cancel) =>
        ShowWithParamsAndMethod<ConfirmationPopup>(dialogName, PopupShowMethod.NO_QUEUE, confirm, cancel)!;

    /// <summary>Shows the common dialog at once with the title, the text and one button labelled <paramref name="okText"/>.</summary>
    public static ConfirmationPopup ShowInfo(string title, string description, string okText, Action? onConfirm)
    {
        if (!PopupDatabase.Contains(kCommonPopupName))
        {
            ConfirmationPopups.RegisterCommon();
        }
        return ShowWithParamsAndMethod<ConfirmationPopup>(kCommonPopupName, PopupShowMethod.NO_QUEUE, onConfirm, null, title, description, okText)!;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        _confirm = (Action?)parameters[0];
        _cancel = (Action?)parameters[1];
        if (parameters.Length < 5)
        {
            return;
        }
        titleText!.text = (string)parameters[2]!;
        messageText!.text = (string)parameters[3]!;
        yesButton!.GetComponentInChildren<TextLabel>(includeInactive: true)!.text = (string)parameters[4]!;
        noButton?.SceneObject.SetActive(false);
    }

    /// <summary>The buttons answer from the moment the dialog is live, also in the frame it first shows.</summary>
    protected override void Awake()
    {
        base.Awake();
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
        Hide();
        action?.Invoke();
    }
}

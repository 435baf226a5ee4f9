using Engine.UI;
using kolra;
using kolra.ui.popups;
using kolra.util;

namespace game.lobby.popups;

/// <summary>
/// The game's message box: a title, a description and one or two buttons, shown by a popup name (the common dialog,
/// <see cref="kCommonPopupName"/>, or a dialog registered under a name of its own). One-button variants show at once,
/// past the popup queue; two-button variants wait in the queue for the popups queued before them, but for the one that
/// shows at once. A button runs its action, then hides the dialog unless the action took its scene away (a press while
/// it hides does nothing); closing it any other way runs neither action. Every variant returns the shown dialog.
/// </summary>
public class ConfirmationPopup : BasePopup
{
    /// <summary>The name of the common dialog.</summary>
    public const string kCommonPopupName = "ConfirmationPopup";

    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public Button? confirmButton;
    public Button? cancelButton;
    public Action? onConfirm;
    public Action? onCancel;

    private static string OkText => TextHelpers.Translate(ScriptTerms.TXT_OK, false);

    private static string YesText => TextHelpers.Translate(ScriptTerms.TXT_YES, false);

    private static string NoText => TextHelpers.Translate(ScriptTerms.TXT_NO, false);

    /// <summary>The common dialog at once with one button labelled OK that only hides it.</summary>
    public static ConfirmationPopup ShowInfo(string? title, string? description) =>
        ShowOkBtn(Common, title, description, OkText, null);

    /// <summary>The common dialog at once with one button labelled <paramref name="okText"/> (none: empty).</summary>
    public static ConfirmationPopup ShowInfo(string? title, string? description, string? okText, Action? onConfirm) =>
        ShowOkBtn(Common, title, description, okText, onConfirm);

    public static ConfirmationPopup ShowInfoNoQueue(string? title, string? description) => ShowInfo(title, description);

    /// <summary>The dialog of the name at once with one button labelled OK.</summary>
    public static ConfirmationPopup ShowOkBtn(string dialogName, string? title, string? description, Action? onConfirm) =>
        ShowOkBtn(dialogName, title, description, OkText, onConfirm);

    /// <summary>The dialog of the name at once with one button labelled <paramref name="okText"/>; its cancel button is taken away.</summary>
    public static ConfirmationPopup ShowOkBtn(string dialogName, string? title, string? description, string? okText, Action? onConfirm)
    {
        var popup = ShowWithParamsAndMethod<ConfirmationPopup>(dialogName, PopupShowMethod.NO_QUEUE, title, description)!;
        popup.onConfirm = onConfirm;
        SetLabel(popup.confirmButton, okText);
        popup.cancelButton?.SceneObject.SetActive(false);
        return popup;
    }

    public static ConfirmationPopup ShowOkBtnNoQueue(string dialogName, string? title, string? description, Action? onConfirm) =>
        ShowOkBtn(dialogName, title, description, onConfirm);

    public static ConfirmationPopup ShowOkBtnNoQueue(string dialogName, string? title, string? description, string? okText, Action? onConfirm) =>
        ShowOkBtn(dialogName, title, description, okText, onConfirm);

    /// <summary>The common dialog in the queue with two buttons.</summary>
    public static ConfirmationPopup ShowTwoBtn(string? title, string? description, string? yesText, Action? onConfirm, string? noText, Action? onCancel) =>
        ShowTwoBtn(Common, title, description, yesText, onConfirm, noText, onCancel);

    /// <summary>The dialog of the name in the queue with two buttons labelled Yes and No.</summary>
    public static ConfirmationPopup ShowTwoBtn(string dialogName, string? title, string? description, Action? onConfirm, Action? onCancel) =>
        ShowTwoBtn(dialogName, title, description, YesText, onConfirm, NoText, onCancel);

    /// <summary>The dialog of the name in the queue with its own title and description and two buttons labelled Yes and No.</summary>
    public static ConfirmationPopup ShowTwoBtn(string dialogName, Action? onConfirm, Action? onCancel) =>
        ShowTwoBtn(dialogName, null, null, YesText, onConfirm, NoText, onCancel);

    /// <summary>The dialog of the name in the queue with two buttons and their labels.</summary>
    public static ConfirmationPopup ShowTwoBtn(string dialogName, string? title, string? description, string? yesText, Action? onConfirm,
        string? noText, Action? onCancel) =>
        ShowTwoBtn(PopupShowMethod.QUEUE, dialogName, title, description, yesText, onConfirm, noText, onCancel);

    /// <summary>The common dialog at once, past the popup queue, with two buttons and their labels: the answer to what the player just pressed.</summary>
    public static ConfirmationPopup ShowTwoBtnNoQueue(string? title, string? description, string? yesText, Action? onConfirm, string? noText, Action? onCancel) =>
        ShowTwoBtn(PopupShowMethod.NO_QUEUE, Common, title, description, yesText, onConfirm, noText, onCancel);

    private static ConfirmationPopup ShowTwoBtn(PopupShowMethod showMethod, string dialogName, string? title, string? description, string? yesText,
        Action? onConfirm, string? noText, Action? onCancel)
    {
        var popup = ShowWithParamsAndMethod<ConfirmationPopup>(dialogName, showMethod, title, description)!;
        popup.onConfirm = onConfirm;
        SetLabel(popup.confirmButton, yesText);
        popup.onCancel = onCancel;
        SetLabel(popup.cancelButton, noText);
        return popup;
    }

    /// <summary>Makes the dialog hide itself <paramref name="delay"/> seconds after it has finished showing.</summary>
    public ConfirmationPopup CloseAfterDelay(float delay)
    {
        Popup.autoHideAfter = delay;
        return this;
    }

    /// <summary>Takes the title (index 0) and the description (index 1); a missing or none entry keeps the template's text.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        if (titleText is not null && parameters.Length > 0 && parameters[0] is { } title)
        {
            titleText.text = title as string ?? string.Empty;
        }
        if (descriptionText is not null && parameters.Length > 1 && parameters[1] is { } description)
        {
            descriptionText.text = description as string ?? string.Empty;
        }
    }

    /// <summary>Runs the confirm action, then hides the dialog; nothing once the dialog has started to hide.</summary>
    public void OnConfirm() => Answer(onConfirm);

    /// <summary>Runs the cancel action, then hides the dialog; nothing once the dialog has started to hide.</summary>
    public void OnCancel() => Answer(onCancel);

    /// <summary>The buttons answer from the moment the dialog is live, also in the frame it first shows.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (confirmButton is not null)
        {
            confirmButton.Clicked += OnConfirm;
        }
        if (cancelButton is not null)
        {
            cancelButton.Clicked += OnCancel;
        }
    }

    /// <summary>The common dialog's name, its look registered on first use.</summary>
    private static string Common
    {
        get
        {
            if (!PopupDatabase.Contains(kCommonPopupName))
            {
                ConfirmationPopups.RegisterCommon();
            }
            return kCommonPopupName;
        }
    }

    private void Answer(Action? action)
    {
        if (!Popup.IsVisible)
        {
            return;
        }
        action?.Invoke();
        // An action that loads another scene (a sign-out) has destroyed the dialog with its scene.
        if (!IsDestroyed)
        {
            Hide();
        }
    }

    private static void SetLabel(Button? button, string? text)
    {
        if (button?.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.text = text ?? string.Empty;
        }
    }
}

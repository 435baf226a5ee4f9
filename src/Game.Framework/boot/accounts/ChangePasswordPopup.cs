using Engine;
using Engine.UI;
using kolra.ui.popups;

namespace kolra.boot.accounts;

/// <summary>
/// Changes the signed-in account's password: both passwords need 6 characters and the new one its exact repetition;
/// the old one is proved again first. A wrong old password, a refused new one (with the service's reason) and a done
/// change are told in an information popup; the buttons are usable again after each.
/// </summary>
public sealed class ChangePasswordPopup : EmailAccountPopup
{
    public const string kPopupName = "kolra/changePassword";
    public const string kReasonOpen = " (";
    public const string kReasonClose = ")";

    public InputField? oldPasswordField;
    public InputField? newPasswordField;
    public InputField? confirmPasswordField;
    public Button? changeButton;
    public Button? backButton;
    public string passwordNotCorrectTerm = string.Empty;
    public string passwordTooShortTerm = string.Empty;
    public string passwordNotMatchTerm = string.Empty;
    public string changePasswordFailedTerm = string.Empty;
    public string changePasswordSuccessTerm = string.Empty;

    public static ChangePasswordPopup Show()
    {
        EmailPopupLooks.EnsureRegistered();
        return ShowWithParamsAndMethod<ChangePasswordPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public async void ChangeClick()
    {
        var old = TextOf(oldPasswordField);
        var password = TextOf(newPasswordField);
        if (old.Length < CreateAccountPopup.kMinPasswordLength || password.Length < CreateAccountPopup.kMinPasswordLength)
        {
            SetError(Translate(passwordTooShortTerm));
            return;
        }
        if (password != TextOf(confirmPasswordField))
        {
            SetError(Translate(passwordNotMatchTerm));
            return;
        }
        SetUsable(false, changeButton, backButton);
        try
        {
            await Authenticate.ReauthenticateWithPassword(old);
        }
        catch (Exception failure)
        {
            Log.Warning("The current password was not accepted: " + failure.Message);
            InfoPopup.Show(Translate(passwordNotCorrectTerm));
            SetUsable(true, changeButton, backButton);
            return;
        }
        var result = await Authenticate.UpdatePasswordAsync(password);
        if (result.success)
        {
            Hide();
            InfoPopup.Show(Translate(changePasswordSuccessTerm));
        }
        else
        {
            InfoPopup.Show(Translate(changePasswordFailedTerm) + kReasonOpen + result.error + kReasonClose);
        }
        SetUsable(true, changeButton, backButton);
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick(changeButton, ChangeClick);
    }
}

using Engine;
using Engine.UI;
using kolra.ui.popups;
using kolra.util;

namespace kolra.boot.accounts;

/// <summary>
/// Asks for a password-reset mail to a checked address; an information popup says the mail was sent (and closes this
/// popup with it) or that no account has the address, which leaves the buttons usable again.
/// </summary>
public sealed class ForgotPasswordPopup : EmailAccountPopup
{
    public const string kPopupName = "kolra/forgotPassword";

    public InputField? emailField;
    public Button? resetButton;
    public Button? backButton;
    public string invalidEmailTerm = string.Empty;
    public string passwordResetTerm = string.Empty;
    public string emailNotRegisterTerm = string.Empty;

    public static ForgotPasswordPopup Show()
    {
        EmailPopupLooks.EnsureRegistered();
        return ShowWithParamsAndMethod<ForgotPasswordPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public async void ResetClick()
    {
        var email = TextOf(emailField);
        if (!TextHelpers.IsValidEmail(email))
        {
            SetError(Translate(invalidEmailTerm));
            return;
        }
        SetUsable(false, resetButton, backButton);
        try
        {
            await Authenticate.SendPasswordResetEmail(email);
        }
        catch (Exception failure)
        {
            Log.Warning("The reset mail could not be sent: " + failure.Message);
            SetUsable(true, resetButton, backButton);
            InfoPopup.Show(Translate(emailNotRegisterTerm));
            return;
        }
        InfoPopup.Show(Translate(passwordResetTerm)).onHide += Hide;
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick(resetButton, ResetClick);
    }

    protected override void OnEnable() => ResetErrorLine();
}

using Engine;
using Engine.UI;
using kolra.ui.popups;
using kolra.util;

namespace kolra.boot.accounts;

/// <summary>
/// Creates an e-mail account after checking the address, the password's length and its repetition. The new account
/// is mailed a verification link and is not signed in to the game: once created, an information popup says so and
/// closes this popup with it; a refusal says the account could not be created and leaves the buttons usable again.
/// </summary>
public sealed class CreateAccountPopup : EmailAccountPopup
{
    public const string kPopupName = "kolra/createAccount";
    public const int kMinPasswordLength = 6;

    public InputField? emailField;
    public InputField? passwordField;
    public InputField? rePasswordField;
    public Button? createButton;
    public Button? backButton;
    public string createAccountTerm = string.Empty;
    public string invalidEmailTerm = string.Empty;
    public string emailExistTerm = string.Empty;
    public string passwordTooShortTerm = string.Empty;
    public string passwordNotMatchTerm = string.Empty;

    public static CreateAccountPopup Show()
    {
        EmailPopupLooks.EnsureRegistered();
        return ShowWithParamsAndMethod<CreateAccountPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public async void CreateClick()
    {
        var email = TextOf(emailField);
        var password = TextOf(passwordField);
        if (!TextHelpers.IsValidEmail(email))
        {
            SetError(Translate(invalidEmailTerm));
            return;
        }
        if (password.Length < kMinPasswordLength)
        {
            SetError(Translate(passwordTooShortTerm));
            return;
        }
        if (password != TextOf(rePasswordField))
        {
            SetError(Translate(passwordNotMatchTerm));
            return;
        }
        SetUsable(false, createButton, backButton);
        try
        {
            await Authenticate.CreateUserWithEmailAndPassword(email, password);
        }
        catch (Exception failure)
        {
            Log.Warning("The account could not be created: " + failure.Message);
            InfoPopup.Show(Translate(emailExistTerm));
            SetUsable(true, createButton, backButton);
            return;
        }
        InfoPopup.Show(Translate(createAccountTerm)).onHide += Hide;
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick(createButton, CreateClick);
    }

    protected override void OnEnable()
    {
        ResetErrorLine();
        Reset(emailField, passwordField, rePasswordField);
    }
}

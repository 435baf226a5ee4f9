using Engine.Platform;
using Engine.UI;
using kolra.ui.popups;
using kolra.util;

namespace kolra.boot.accounts;

/// <summary>
/// Signs the player in with an e-mail address and password. The sign-in button stays unusable while its sign-in runs;
/// a refused sign-in shows why in an information popup. Closing the popup without a successful sign-in runs
/// <see cref="onBack"/>. It also opens the create-account and forgot-password popups.
/// </summary>
public sealed class SignInByEmailPopup : EmailAccountPopup
{
    public const string kPopupName = "kolra/signInByEmail";
    public const string kInvalidEmailTerm = "TXT_INVALID_EMAIL";
    public const string kEmptyPasswordTerm = "TXT_EMPTY_PASSWORD";

    public InputField? emailField;
    public InputField? passwordField;
    public Button? signInButton;
    public Button? forgotPasswordButton;
    public Button? createAccountButton;
    public string loginFailedTerm = string.Empty;
    public string unverifiedEmailTerm = string.Empty;

    /// <summary>Runs when the popup closes without a successful sign-in.</summary>
    public Action onBack = static () => { };

    /// <summary>The popup closes because the sign-in succeeded.</summary>
    public bool hideByAuthSuccess;

    private bool _listening;

    /// <summary>Shows the popup at once.</summary>
    public static SignInByEmailPopup Show()
    {
        EmailPopupLooks.EnsureRegistered();
        return ShowWithParamsAndMethod<SignInByEmailPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public void SignInClick()
    {
        var email = TextOf(emailField);
        var password = TextOf(passwordField);
        if (!TextHelpers.IsValidEmail(email))
        {
            SetError(Translate(kInvalidEmailTerm));
            return;
        }
        if (password.Length == 0)
        {
            SetError(Translate(kEmptyPasswordTerm));
            return;
        }
        SetUsable(false, signInButton);
        Listen(true);
        Authenticate.LoginWithEmail(email, password);
    }

    public void CreateAccountClick() => CreateAccountPopup.Show();

    public void ForgotPasswordClick() => ForgotPasswordPopup.Show();

    protected override void Awake()
    {
        base.Awake();
        OnClick(signInButton, SignInClick);
        OnClick(createAccountButton, CreateAccountClick);
        OnClick(forgotPasswordButton, ForgotPasswordClick);
    }

    protected override void OnEnable()
    {
        ResetErrorLine();
        Reset(emailField, passwordField);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (!hideByAuthSuccess)
        {
            onBack();
        }
    }

    protected override void OnDestroy() => Listen(false);

    private void OnAuthSuccess(CloudUser user)
    {
        Listen(false);
        hideByAuthSuccess = true;
        Hide();
    }

    private void OnAuthFailed(int code)
    {
        Listen(false);
        SetUsable(true, signInButton);
        InfoPopup.Show(Translate(code == Authenticate.kUnverifiedEmailCode ? unverifiedEmailTerm : loginFailedTerm));
    }

    private void Listen(bool listen)
    {
        if (listen == _listening)
        {
            return;
        }
        _listening = listen;
        if (listen)
        {
            Authenticate.authenticateFailed += OnAuthFailed;
            Authenticate.authenticateSuccess += OnAuthSuccess;
        }
        else
        {
            Authenticate.authenticateFailed -= OnAuthFailed;
            Authenticate.authenticateSuccess -= OnAuthSuccess;
        }
    }
}

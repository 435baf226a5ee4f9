using Engine;
using Engine.Platform;
using Engine.UI;

namespace kolra.boot.accounts;

/// <summary>
/// The sign-in panel's controller: one button per sign-in method, each starting <see cref="Authenticate.Login"/> with
/// its method, and the e-mail button opening the e-mail sign-in popup. The method buttons are hidden while a sign-in
/// runs and shown again when it fails, or, while the e-mail sign-in popup is up, once that popup closes. This
/// platform offers Google, the store's game service, e-mail, the social network, (with <see cref="appleOnDevice"/>) the
/// Apple sign-in and (with <see cref="guestOnDevice"/>) the guest sign-in; the Apple game service's button stays
/// hidden. A button left unset is skipped.
/// </summary>
public sealed class AuthenticateNode : Component
{
    public Button? gameCenterButton;
    public Button? signInAppleButton;
    public Button? playGamesButton;
    public Button? googleButton;
    public Button? facebookButton;
    public Button? signInByEmailButton;
    public Button? anonymousButton;

    /// <summary>Whether the guest (anonymous) sign-in is offered.</summary>
    public bool guestOnDevice;

    /// <summary>Whether the Apple sign-in is offered (every platform but Android).</summary>
    public bool appleOnDevice;

    /// <summary>The panel holding the method buttons.</summary>
    public SceneObject? signInMethodsNode;

    private bool _emailPopupUp;

    /// <summary>Raised when a method button starts a sign-in.</summary>
    public event Action doAuth = static () => { };

    /// <summary>Raised after a failed sign-in.</summary>
    public event Action authFailed = static () => { };

    /// <summary>Raised after a successful sign-in.</summary>
    public event Action authSuccess = static () => { };

    protected override void Start()
    {
        SetShown(false, signInAppleButton, gameCenterButton, playGamesButton, googleButton);
        SetShown(true, signInByEmailButton, playGamesButton, googleButton);
        SetShown(guestOnDevice, anonymousButton);
        SetShown(appleOnDevice, signInAppleButton);
        Connect(gameCenterButton, AuthType.GameCenter);
        Connect(signInAppleButton, AuthType.Apple);
        Connect(playGamesButton, AuthType.PlayGames);
        Connect(googleButton, AuthType.Google);
        Connect(facebookButton, AuthType.Facebook);
        Connect(anonymousButton, AuthType.Anonymous);
        if (signInByEmailButton is not null)
        {
            signInByEmailButton.Clicked += SignInByEmail;
        }
    }

    protected override void OnEnable()
    {
        signInMethodsNode?.SetActive(true);
        Authenticate.authenticateFailed += OnAuthFailed;
        Authenticate.authenticateSuccess += OnAuthSuccess;
    }

    protected override void OnDisable()
    {
        Authenticate.authenticateFailed -= OnAuthFailed;
        Authenticate.authenticateSuccess -= OnAuthSuccess;
    }

    private void Connect(Button? button, AuthType type)
    {
        if (button is not null)
        {
            button.Clicked += () => Login(type);
        }
    }

    private void Login(AuthType type)
    {
        doAuth();
        signInMethodsNode?.SetActive(false);
        Authenticate.Login(type);
    }

    private void SignInByEmail()
    {
        signInMethodsNode?.SetActive(false);
        _emailPopupUp = true;
        SignInByEmailPopup.Show().onBack = () =>
        {
            _emailPopupUp = false;
            signInMethodsNode?.SetActive(true);
        };
    }

    private void OnAuthSuccess(CloudUser user)
    {
        _emailPopupUp = false;
        signInMethodsNode?.SetActive(false);
        authSuccess();
    }

    private void OnAuthFailed(int code)
    {
        signInMethodsNode?.SetActive(!_emailPopupUp);
        authFailed();
    }

    private static void SetShown(bool shown, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            button?.SceneObject.SetActive(shown);
        }
    }
}

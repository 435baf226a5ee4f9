using Engine;
using Engine.UI;
using game.boot;
using kolra;
using kolra.boot.accounts;
using kolra.ui.popups;

namespace Showcases.Boot;

/// <summary>
/// The e-mail account popups over the boot screen: the sign-in popup refuses an address without a domain in its error
/// line and then an empty password, whose error clears after 3 s; the create-account popup refuses a short password
/// and a repetition that differs, then creates a fresh account over the cloud service and says so; signing in with it
/// before its address is verified is refused with the reason.
/// </summary>
public sealed class EmailAccountsShowcase : Showcase
{
    public const string kPassword = "secret1";

    private const int kLookFrames = 60;
    private const int kWaitFrames = 600;

    private SignInByEmailPopup _signIn = null!;
    private CreateAccountPopup? _create;
    private string _address = string.Empty;

    public override string Name => "accounts/email";

    public override string Description => "The e-mail sign-in and create-account popups over the boot screen, with their errors and a new account.";

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        BootScreen.Build();
        _address = $"hero-{Guid.NewGuid():N}"[..13] + "@example.com";
        _create = null;

        Step("the sign-in popup opens", () => _signIn = SignInByEmailPopup.Show());
        WaitUntil("the popup is on screen", () => _signIn.Popup.Visibility == ViewVisibility.Visible, kWaitFrames);
        Step("an address without a domain is refused", () =>
        {
            _signIn.emailField!.text = "hero@";
            _signIn.passwordField!.text = kPassword;
            _signIn.SignInClick();
        });
        Assert("the error line names the address", () => ErrorOf(_signIn) == Localization.Get(SignInByEmailPopup.kInvalidEmailTerm));
        WaitFrames("look at the error line", kLookFrames);
        Step("an empty password is refused next", () =>
        {
            _signIn.emailField!.text = _address;
            _signIn.passwordField!.text = string.Empty;
            _signIn.SignInClick();
        });
        Assert("the newer error replaces the older", () => ErrorOf(_signIn) == Localization.Get(SignInByEmailPopup.kEmptyPasswordTerm));
        WaitUntil("the error line clears after 3 s", () => ErrorOf(_signIn).Length == 0, 200);
        Step("the create-account popup opens", () => _create = CreateAccountPopup.Show());
        Step("a password of 5 characters is refused", () =>
        {
            _create!.emailField!.text = _address;
            _create.passwordField!.text = kPassword[..5];
            _create.rePasswordField!.text = kPassword[..5];
            _create.CreateClick();
        });
        Assert("the error line asks for a longer password", () => ErrorOf(_create!) == Localization.Get(_create!.passwordTooShortTerm));
        WaitFrames("look at the short-password error", kLookFrames);
        Step("a repetition that differs is refused", () =>
        {
            _create!.passwordField!.text = kPassword;
            _create.rePasswordField!.text = kPassword + "!";
            _create.CreateClick();
        });
        Assert("the error line says the passwords differ", () => ErrorOf(_create!) == Localization.Get(_create!.passwordNotMatchTerm));
        Step("the account is created", () =>
        {
            _create!.rePasswordField!.text = kPassword;
            _create.CreateClick();
        });
        WaitUntil("an information popup says it is created", () => ShowsInfo(_create!.createAccountTerm), kWaitFrames);
        WaitFrames("look at the message", kLookFrames);
        Step("the message is closed", () => World.FindAll<InfoPopup>().First().Hide());
        WaitUntil("the create-account popup closes with it", () => !_create!.IsAlive(), kWaitFrames);
        Step("the new account signs in before its address is verified", () =>
        {
            _signIn.emailField!.text = _address;
            _signIn.passwordField!.text = kPassword;
            _signIn.SignInClick();
        });
        WaitUntil("an information popup asks to verify the address first", () => ShowsInfo(_signIn.unverifiedEmailTerm), kWaitFrames);
        WaitFrames("look at the refusal", kLookFrames);
    }

    private static string ErrorOf(EmailAccountPopup popup) => popup.errorText!.text;

    private static bool ShowsInfo(string term) =>
        World.FindAll<InfoPopup>().Any(info => info.infoText!.text == Localization.Get(term) && info.Popup.IsVisible);
}

/*
 * Opens the account popups in a headless world, types into their fields, clicks their buttons and
 * reads back what the player would see. `Shown` waits until a popup is on screen, `Fill` enters
 * text, and `AwaitInfo` waits for a message popup with a given text. Messages are compared through
 * `Localization.Get`, with the term often read by reflection from a field of the popup that the
 * test row names. Whether a call reached the service is judged by its traces: mails in the outbox,
 * sign-in outcomes or message popups.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using kolra.boot.accounts;
using kolra.ui.popups;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The four e-mail account popups over loopback: their input checks, error line, outcomes and buttons.</summary>
[ServicesHost]
public sealed class EmailPopupTests : IDisposable
{
    private readonly AccountRig _rig = new();

    /// <summary>
    /// Fixes the language before any popup is shown, so the shown text and the text looked up by
    /// the test come from the same one.
    /// </summary>
    public EmailPopupTests() => Localization.SetLanguage("en");

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first row breaks all three rules and expects the address error, which fixes the order of
    /// the checks. The last row differs in the case of one letter, so the repetition must match
    /// exactly. The fourth value names the popup's field that holds the term.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedCreations => new()
    {
        { "player@example", "12345", "12346", "invalidEmailTerm" },
        { "player@example.com", "12345", "12345", "passwordTooShortTerm" },
        { "player@example.com", "123456", "1234567", "passwordNotMatchTerm" },
        { "player@example.com", "Secret1", "secret1", "passwordNotMatchTerm" },
    };

    [Theory]
    [MemberData(nameof(RefusedCreations))]
    public void Creation_checks_the_address_then_the_length_then_the_repetition_before_any_call(string email, string password,
        string repeated, string termField)
    {
        var popup = Shown(CreateAccountPopup.Show());

        Fill(popup.emailField, email);
        Fill(popup.passwordField, password);
        Fill(popup.rePasswordField, repeated);
        popup.createButton!.Click();
        Frames(5);

        var term = (string)typeof(CreateAccountPopup).GetField(termField)!.GetValue(popup)!;
        Assert.Equal(Localization.Get(term), popup.errorText!.text);
        // A sign-up would send a verification mail, so an empty outbox shows that the check
        // stopped it before the call.
        Assert.Empty(_rig.Services.Cloud.Outbox.MailsTo(email));
        Assert.True(popup.createButton.interactable && popup.backButton!.interactable);
    }

    [Fact]
    public void A_created_account_is_told_with_its_verification_mail_and_the_popup_closes_with_the_message()
    {
        var popup = Shown(CreateAccountPopup.Show());
        var address = _rig.NewAddress();
        Fill(popup.emailField, address);
        Fill(popup.passwordField, "123456");
        Fill(popup.rePasswordField, "123456");

        popup.createButton!.Click();
        var info = AwaitInfo(popup.createAccountTerm);

        // After a success the buttons stay locked while the message is up, so the same account
        // cannot be requested twice. The popup closes once the message is hidden.
        Assert.False(popup.createButton.interactable || popup.backButton!.interactable);
        Assert.Equal(MailKind.VerifyEmail, Assert.Single(_rig.Services.Cloud.Outbox.MailsTo(address)).Kind);
        info.Hide();
        _rig.StepUntil(() => !popup.IsAlive(), "the create popup closing");
        // Creating an account is not reported as a sign-in, so the list of outcomes stays empty.
        Assert.Empty(_rig.Outcomes);
    }

    [Fact]
    public void A_taken_address_is_told_and_leaves_the_buttons_usable()
    {
        var address = _rig.VerifiedAccount();
        var popup = Shown(CreateAccountPopup.Show());
        Fill(popup.emailField, address);
        Fill(popup.passwordField, "123456");
        Fill(popup.rePasswordField, "123456");

        popup.createButton!.Click();
        AwaitInfo(popup.emailExistTerm);

        // A refusal, unlike a success, frees the buttons and keeps the popup open, so the player
        // can try another address.
        Assert.True(popup.createButton.interactable && popup.backButton!.interactable);
        Assert.True(popup.Popup.IsVisible);
    }

    [Fact]
    public void An_error_shows_for_3_s_of_real_time_and_a_second_one_within_them_restarts_the_3_s()
    {
        var popup = Shown(ForgotPasswordPopup.Show());
        // Stops scaled time, so the error can disappear only if its timer runs on real time.
        Time.TimeScale = 0;

        popup.SetError("first");
        _rig.Host.RunSeconds(2);
        // The second error comes at 2 s. At 4.5 s the first timer would have run out, but the
        // second is just 2.5 s old and its text must still show. At 5.1 s it is 3.1 s old and has
        // been cleared.
        popup.SetError("second");
        _rig.Host.RunSeconds(2.5);
        var afterFourAndAHalf = popup.errorText!.text;
        _rig.Host.RunSeconds(0.6);

        Assert.Equal("second", afterFourAndAHalf);
        Assert.Equal(EmailAccountPopup.kResetText, popup.errorText.text);
        Assert.Null(popup.errorDT);
    }

    [Fact]
    public void Closing_the_sign_in_popup_without_a_sign_in_runs_its_back_action_and_a_successful_sign_in_does_not()
    {
        var address = _rig.VerifiedAccount();
        var backs = 0;
        var closed = Shown(SignInByEmailPopup.Show());
        closed.onBack = () => backs++;
        closed.Hide();
        // Runs enough frames for the first popup to finish closing and call its back action before
        // the second one is opened.
        Frames(40);
        var signedIn = Shown(SignInByEmailPopup.Show());
        signedIn.onBack = () => backs++;

        Fill(signedIn.emailField, address);
        Fill(signedIn.passwordField, AccountRig.kPassword);
        signedIn.signInButton!.Click();
        _rig.StepUntil(() => !signedIn.IsAlive(), "the sign-in popup closing");

        // Both popups have a back action that raises the same counter, so 1 means that the closed
        // popup ran it and the successful sign-in did not.
        Assert.Equal(1, backs);
        Assert.Equal(["success " + CloudBackend.Auth.CurrentUser!.UserId], _rig.Outcomes);
    }

    [Theory]
    [InlineData(true, "unverifiedEmailTerm")]
    [InlineData(false, "loginFailedTerm")]
    public void A_refused_sign_in_is_told_once_however_often_the_button_is_pressed_while_it_runs(bool unverified, string termField)
    {
        // The account is unverified in both rows. With the right password the player is told about
        // the verification, while a wrong password gives the general failure message, so the
        // unverified state does not show through.
        var address = _rig.NewAddress();
        _rig.CreateAccount(address);
        CloudBackend.Auth.SignOut();
        var popup = Shown(SignInByEmailPopup.Show());
        Fill(popup.emailField, address);
        Fill(popup.passwordField, unverified ? AccountRig.kPassword : "wrong-one");

        popup.signInButton!.Click();
        // Read directly after the click and before a frame is run, so the button must be locked
        // within the click itself.
        var usableWhileRunning = popup.signInButton.interactable;
        popup.signInButton.Click();
        _rig.AwaitOutcomes(1);
        // Further frames after the outcome give a second sign-in or a second message time to
        // appear, so that the checks for exactly one would catch it.
        Frames(30);

        var term = (string)typeof(SignInByEmailPopup).GetField(termField)!.GetValue(popup)!;
        Assert.False(usableWhileRunning);
        Assert.Single(_rig.Outcomes);
        Assert.Equal([Localization.Get(term)], World.FindAll<InfoPopup>().Select(info => info.infoText!.text));
        Assert.True(popup.signInButton.interactable);
        Assert.True(popup.Popup.IsVisible);
    }

    /// <summary>
    /// The first row has a bad address and an empty password and expects the address error, which
    /// shows that the address is checked first.
    /// </summary>
    [Theory]
    [InlineData("hero@", "", SignInByEmailPopup.kInvalidEmailTerm)]
    [InlineData("hero@example.com", "", SignInByEmailPopup.kEmptyPasswordTerm)]
    public void The_sign_in_popup_checks_the_address_then_the_password_before_any_sign_in(string email, string password, string term)
    {
        var popup = Shown(SignInByEmailPopup.Show());
        Fill(popup.emailField, email);
        Fill(popup.passwordField, password);

        popup.signInButton!.Click();
        Frames(30);

        Assert.Equal(Localization.Get(term), popup.errorText!.text);
        Assert.Empty(_rig.Outcomes);
        Assert.True(popup.signInButton.interactable);
    }

    [Fact]
    public void The_password_fields_show_masks_only()
    {
        var popup = Shown(ChangePasswordPopup.Show());

        Fill(popup.oldPasswordField, "secret1");

        Assert.Equal(InputContentType.Password, popup.newPasswordField!.contentType);
        Assert.Equal(InputContentType.Password, popup.confirmPasswordField!.contentType);
        // Seven asterisks stand for the seven characters of "secret1". The label check after it
        // covers the whole world, so the plain text must not turn up in another label either.
        Assert.Equal("*******", popup.oldPasswordField!.textComponent!.text);
        Assert.DoesNotContain(World.FindAll<TextLabel>(), label => label.text.Contains("secret1", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two rows show that the old and the new password each need six characters, and the
    /// third reaches the comparison with both long enough.
    /// </summary>
    [Theory]
    [InlineData("12345", "123456", "123456", "passwordTooShortTerm")]
    [InlineData("123456", "12345", "12345", "passwordTooShortTerm")]
    [InlineData("123456", "1234567", "1234568", "passwordNotMatchTerm")]
    public void The_change_popup_checks_both_lengths_then_the_repetition_before_any_call(string old, string password, string confirmed, string termField)
    {
        SignedInEmailUser();
        var popup = Shown(ChangePasswordPopup.Show());
        Fill(popup.oldPasswordField, old);
        Fill(popup.newPasswordField, password);
        Fill(popup.confirmPasswordField, confirmed);

        popup.changeButton!.Click();
        Frames(30);

        var term = (string)typeof(ChangePasswordPopup).GetField(termField)!.GetValue(popup)!;
        Assert.Equal(Localization.Get(term), popup.errorText!.text);
        // The results of a password change are told in a message popup, so none being present
        // means that the input check ended the attempt.
        Assert.Empty(World.FindAll<InfoPopup>());
    }

    [Fact]
    public void A_wrong_old_password_is_told_and_leaves_both_buttons_usable_and_a_right_one_changes_the_password()
    {
        var address = SignedInEmailUser();
        var popup = Shown(ChangePasswordPopup.Show());
        Fill(popup.oldPasswordField, "wrong-1");
        Fill(popup.newPasswordField, "changed1");
        Fill(popup.confirmPasswordField, "changed1");

        popup.changeButton!.Click();
        // The first message is hidden before the retry. The new password and its repetition stay
        // filled in, so just the old password is entered again.
        AwaitInfo(popup.passwordNotCorrectTerm).Hide();
        // Captured before the second click, because the successful change closes the popup.
        var usable = popup.changeButton.interactable && popup.backButton!.interactable;
        Fill(popup.oldPasswordField, AccountRig.kPassword);
        popup.changeButton.Click();
        AwaitInfo(popup.changePasswordSuccessTerm);
        // Here the popup closes without the success message being hidden first, unlike the popup
        // that creates an account.
        _rig.StepUntil(() => !popup.IsAlive(), "the change popup closing");

        Assert.True(usable);
        CloudBackend.Auth.SignOut();
        Assert.NotNull(_rig.Run(() => CloudBackend.Auth.SignInWithEmailAndPasswordAsync(address, "changed1")));
    }

    [Theory]
    [InlineData(false, "emailNotRegisterTerm")]
    [InlineData(true, "passwordResetTerm")]
    public void A_reset_request_is_told_and_a_sent_mail_closes_the_popup_with_the_message(bool known, string termField)
    {
        var address = known ? _rig.VerifiedAccount() : "nobody@example.com";
        var popup = Shown(ForgotPasswordPopup.Show());
        Fill(popup.emailField, address);

        popup.resetButton!.Click();
        var term = (string)typeof(ForgotPasswordPopup).GetField(termField)!.GetValue(popup)!;
        var info = AwaitInfo(term);
        // Read while the message is still up. After a sent mail the buttons are locked, and for an
        // unknown address they are free again.
        var usable = popup.resetButton.interactable && popup.backButton!.interactable;
        info.Hide();
        // A fixed number of frames is run because one row expects the popup to close and the other
        // to stay, so there is no single condition to wait for.
        Frames(40);

        Assert.Equal(!known, usable);
        Assert.Equal(!known, popup.IsAlive());
        // Just the reset mails are counted, since a verified account can also have received its
        // verification mail.
        Assert.Equal(known ? 1 : 0, _rig.Services.Cloud.Outbox.MailsTo(address).Count(mail => mail.Kind == MailKind.ResetPassword));
    }

    /// <summary>
    /// The change popup works on the signed-in user, so the account has to be signed in before the
    /// popup is used. The address is returned for a later sign-in with the new password.
    /// </summary>
    private string SignedInEmailUser()
    {
        var address = _rig.VerifiedAccount();
        _rig.Run(() => CloudBackend.Auth.SignInWithEmailAndPasswordAsync(address, AccountRig.kPassword));
        return address;
    }

    /// <summary>
    /// Waits for full visibility before handing the popup back, so the test does not click or type
    /// while it is still opening.
    /// </summary>
    private T Shown<T>(T popup) where T : BasePopup
    {
        _rig.StepUntil(() => popup.Popup.Visibility == ViewVisibility.Visible, typeof(T).Name + " on screen");
        return popup;
    }

    /// <summary>
    /// Looks for the message again on every step and matches its full localized text. A message
    /// with other wording does not count, so a wrong one shows up as a wait for this term that is
    /// not met.
    /// </summary>
    private InfoPopup AwaitInfo(string term)
    {
        InfoPopup? shown = null;
        _rig.StepUntil(() => (shown = World.FindAll<InfoPopup>().FirstOrDefault(info => info.infoText!.text == Localization.Get(term))) is not null,
            "the message " + term);
        return shown!;
    }

    private void Frames(int count) => _rig.Host.Step(count);

    /// <summary>
    /// The fields are nullable because the popup declares them so. A missing one throws here, at
    /// the point of entry.
    /// </summary>
    private static void Fill(InputField? field, string text) => field!.text = text;
}

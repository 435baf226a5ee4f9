using Engine.UI;
using game.lobby.view;
using kolra.boot.accounts;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Journeys;

/// <summary>
/// A player signs in on the sign-in panel by input: as a guest, whose sign-out asks first and whose account does not
/// come back; and with an e-mail account created on the panel, verified by the link of the mail the services send,
/// signed out and signed in again to the same account.
/// </summary>
[ServicesHost]
public sealed class SignInJourneyTests
{
    private const string kPassword = "secret1";
    private const string kAddress = "defender@example.com";

    [Fact]
    public void A_guest_signs_out_only_after_confirming_and_comes_back_as_a_new_guest()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var screen = game.Screen;
        var guest = Authenticate.CurrentUser!;
        Assert.True(guest.IsAnonymous);

        StartSignOut(screen);
        screen.WaitFor("Sign out of this guest?");
        screen.TapText("Keep playing");
        screen.WaitUntil(() => screen.TopPopup() is null, ScreenInput.kShowFrames, "the lobby without popups");
        Assert.Equal(guest.UserId, Authenticate.CurrentUser?.UserId);

        StartSignOut(screen);
        screen.WaitFor("Sign out of this guest?");
        screen.TapText("Sign out");
        screen.WaitFor("Play as guest", BootRunFrames);
        Assert.Null(Authenticate.CurrentUser);

        game.PlayAsGuest();
        Assert.True(Authenticate.CurrentUser is { IsAnonymous: true } again && again.UserId != guest.UserId);
        RawTextKeys.AssertNoneOnScreen(screen);
    }

    [Fact]
    public void An_e_mail_account_signs_in_once_its_mail_link_is_followed_and_again_after_signing_out()
    {
        using var game = new PlayerGame();
        var screen = game.Screen;
        screen.TapText("Sign in with e-mail", BootRunFrames);
        screen.TapText("Create account");
        screen.TypeInto("Email", kAddress);
        screen.TypeInto("Password", kPassword);
        screen.TypeInto("Repeat password", kPassword);
        screen.TapText("Create");
        screen.WaitFor("Your account is created. Open the link in the mail we sent you, then sign in.");
        screen.TapText("OK");

        SignInByEmail(screen);
        screen.WaitFor("Verify your e-mail address first: open the link in the mail we sent you.");
        screen.TapText("OK");
        Assert.Null(LobbyView.Ins);

        FollowMailLink(game, MailKind.VerifyEmail);
        screen.TapNamed("Sign in");
        screen.SkipTutorialAndName();
        WaitForLobby(screen);
        var account = Authenticate.CurrentUser!;
        Assert.Equal((kAddress, false), (account.Email, account.IsAnonymous));

        StartSignOut(screen);
        screen.WaitFor("Play as guest", BootRunFrames);
        Assert.Null(Authenticate.CurrentUser);
        screen.TapText("Sign in with e-mail");
        SignInByEmail(screen);
        WaitForLobby(screen);
        Assert.Equal(account.UserId, Authenticate.CurrentUser?.UserId);
        RawTextKeys.AssertNoneOnScreen(screen);
    }

    private const int BootRunFrames = Boot.BootRun.kBootFrames;

    /// <summary>Fills the e-mail sign-in popup and presses its sign-in button.</summary>
    private static void SignInByEmail(ScreenInput screen)
    {
        screen.WaitUntil(() => screen.TopPopup()?.Name == SignInByEmailPopup.kPopupName
            && UiSystem.Require().Popups.Visible.All(static popup => popup.Visibility == ViewVisibility.Visible || !popup.SceneObject.ActiveInHierarchy),
            ScreenInput.kShowFrames, "the e-mail sign-in popup alone on top");
        screen.TypeInto("Email", kAddress);
        screen.TypeInto("Password", kPassword);
        screen.TapNamed("Sign in");
    }

    /// <summary>Opens the account from the lobby and presses its sign-out button.</summary>
    private static void StartSignOut(ScreenInput screen)
    {
        screen.TapNamed("Account");
        screen.TapText("Sign out");
    }

    private static void WaitForLobby(ScreenInput screen)
    {
        screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true }, BootRunFrames, "lobby");
        screen.CloseGreetings();
    }

    /// <summary>The player opens the link of the latest mail of the kind to the address in a browser.</summary>
    private static void FollowMailLink(PlayerGame game, MailKind kind)
    {
        var link = game.Backend.Services.Cloud.Outbox.MailsTo(kAddress).Last(mail => mail.Kind == kind).Link;
        using var browser = new HttpClient();
        using var answer = game.Backend.Run(() => browser.GetAsync(link));
        Assert.True(answer.IsSuccessStatusCode, $"the mail link answered {answer.StatusCode}");
    }
}

/*
 * Drives the game's sign-in step against a local backend and checks what the player sees and which
 * state is left. The constructor selects a profile with remote storage, adds the step to a scene
 * object and records its completion. A test then prepares the account or arms a fault, and only
 * afterwards calls Run, which starts the step and pumps the host until it completes or an alert
 * appears. Other tests call the session handlers directly. The selected profile and several
 * services are static, so Dispose clears the profile and shuts the backend down after each test.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.lobby.popups;
using game.network.client;
using game.playerdata;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.iap;
using kolra.userdata.items;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Boot;

/// <summary>The backend sign-in step and its session handlers against the backend stand-in over loopback.</summary>
[ServicesHost]
public sealed class BackendSignInTests : IDisposable
{
    private const string LoginRoute = "user/login";

    /// <summary>
    /// Field initialisers run before the constructor body, so the backend and its host already
    /// exist when the step is added.
    /// </summary>
    private readonly LocalBackend _backend = new(refreshTokens: false);
    private readonly AuthenticateGameService _step;
    /// <summary>
    /// Set by the step's completion event and read by the wait in Run. It is never reset, which
    /// works because xUnit creates a new instance of the class for each test.
    /// </summary>
    private bool _completed;

    public BackendSignInTests()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        _step = new SceneObject("Backend sign-in").AddComponent<AuthenticateGameService>();
        // Subscribed before any test starts the step, because a completion raised inside OnStep
        // itself would otherwise be missed.
        _step.onStepCompleted += () => _completed = true;
        Host.Step();
    }

    private HeadlessHost Host => _backend.Host;

    private BackendService Service => _backend.Services.Backend;

    /// <summary>
    /// xUnit calls this after each test, including failed ones, so the static profile does not leak
    /// into the next test.
    /// </summary>
    public void Dispose()
    {
        GlobalConfig.SelectedProfile = null;
        _backend.Dispose();
    }

    [Fact]
    public void With_remote_storage_off_the_step_completes_at_once_without_a_login()
    {
        // Replaces the profile chosen by the constructor; this must happen before OnStep.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };

        // Calls the step directly instead of through Run: no host step follows, so the assertion
        // holds only if completion happens within this call.
        _step.OnStep();

        Assert.True(_completed);
        Assert.Equal(0, _backend.Calls(LoginRoute));
    }

    [Fact]
    public void A_login_hands_on_the_country_and_installs_the_payment_verifier_and_keeps_the_inventory_off_the_device()
    {
        // The country has to be on the account before Run, since the login reads it from there.
        ChangeAccount(account => account.CountryCode = "VN");

        Run();

        Assert.True(_completed);
        Assert.IsType<GameServicePaymentVerifier>(IAPPackageProcess.paymentVerifier);
        Assert.Equal("VN", ClientNetwork.Ins.CountryCode);
        Assert.False(UserInventory.Ins.saveLocally);
        Assert.Equal(_backend.User.UserId, GameService.UserData!.userID);
    }

    [Fact]
    public void A_login_under_maintenance_shows_only_the_maintenance_alert()
    {
        Service.Options.UnderMaintenance = true;

        Run();

        Assert.False(_completed);
        // Assert.Single fails on a second alert as well as on none, so it also proves that no
        // generic error is shown on top.
        var alert = Assert.Single(World.FindAll<NativeAlert>());
        Assert.Equal(Text(AuthenticateGameService.kMaintenanceTitle), alert.titleText!.text);
        Assert.Equal(Text(AuthenticateGameService.kMaintenanceMessage), alert.messageText!.text);
    }

    /// <summary>Reasons 0 to 3 have their own texts; any other, the generic ban text; all end with the suffix.</summary>
    [Theory]
    [InlineData(3, AuthenticateGameService.kBanWithdrawCheat)]
    [InlineData(4, AuthenticateGameService.kBanGeneric)]
    [InlineData(0, AuthenticateGameService.kBanGameCheater)]
    public void A_banned_login_shows_the_reason_s_text_and_the_ban_suffix(int reason, string text)
    {
        ChangeAccount(account => account.BanReason = reason);

        var alert = Run();

        Assert.Equal(Text(AuthenticateGameService.kErrorTitle), alert.titleText!.text);
        // The message is two translated terms joined directly: the reason's text, then the common
        // suffix. Reason 4 has no text of its own and falls back to the generic one.
        Assert.Equal(Text(text) + Text(AuthenticateGameService.kBanSuffix), alert.messageText!.text);
    }

    /// <summary>A session code inside a successful answer raised no event, and a ban without a readable reason, are generic errors.</summary>
    [Theory]
    [InlineData("""{"code":503,"err":"closed"}""", false, "closed")]
    [InlineData("""{"code":426,"err":"old"}""", false, "old")]
    [InlineData(null, true, "the account is banned")]
    public void A_session_code_in_a_success_answer_and_an_unreadable_ban_reason_show_the_generic_error(string? loginBody, bool banned,
        string error)
    {
        if (loginBody is not null)
        {
            // The HTTP status is 200 and only the body carries the session code, so the transport
            // sees a success and the step has to notice the code itself.
            Service.Faults.Arm(LoginRoute, BackendFault.Body(200, loginBody));
        }
        if (banned)
        {
            ChangeAccount(account => account.BanReason = 3);
            // The login still learns of the ban, but the request for its reason fails with status
            // 500. No reason text can be chosen then, so the generic login error is expected.
            Service.Faults.Arm("user/ban-reason", BackendFault.Status(500));
        }

        var alert = Run();

        Assert.Single(World.FindAll<NativeAlert>());
        Assert.Equal(Text(AuthenticateGameService.kLoginErrorPrefix) + AuthenticateGameService.kSeparator + error, alert.messageText!.text);
    }

    [Fact]
    public void A_connection_failure_shows_the_error_title_and_the_transport_s_message()
    {
        using var closed = new ClosedPort();
        // The address must be changed before Run, because the login is sent from there.
        GameService.GameServiceURL = closed.Url;

        var alert = Run();

        Assert.Equal(Text(AuthenticateGameService.kErrorTitle), alert.titleText!.text);
        // Compares only the beginning, since the rest of the transport's message is not fixed by
        // this test.
        Assert.StartsWith("Cannot reach the server", alert.messageText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_invalid_session_at_login_ends_the_session_and_shows_the_popup_and_the_generic_alert()
    {
        Service.Faults.Arm(LoginRoute, BackendFault.ErrorCode(36));

        var alert = Run();

        Assert.StartsWith(Text(AuthenticateGameService.kLoginErrorPrefix), alert.messageText!.text, StringComparison.Ordinal);
        // Three effects are expected together: the user is signed out, the popup is visible and
        // the generic alert is shown. The game has not quit yet, because quitting waits until the
        // alert is closed.
        Assert.Null(CloudBackend.Auth.CurrentUser);
        Assert.Contains(World.FindAll<ConfirmationPopup>(), popup => popup.Popup.IsVisible);
        Assert.False(Host.World.QuitRequested);
    }

    [Fact]
    public void An_invalid_session_during_a_match_goes_back_to_stand_and_the_game_keeps_running()
    {
        // Without a login first there would be no user to sign out, and the check for null below
        // would prove nothing.
        _backend.Login();
        var phases = GameManager.Ins.PhaseManager;
        phases.Register(new StandInPhase(PhaseId.PVPPlay));
        phases.ChangePhase(PhaseId.PVPPlay);
        // A non-zero value makes the reset to 0 visible in the assertions.
        UserSaveData.Ins.RefeshIGCCount = 4;

        AuthenticateGameService.HandleInvalidSession();
        Host.Step();

        Assert.Equal(PhaseId.Stand, phases.CurrentPhaseId);
        Assert.Null(CloudBackend.Auth.CurrentUser);
        Assert.Equal(0, UserSaveData.Ins.RefeshIGCCount);
        Assert.Contains(World.FindAll<ConfirmationPopup>(), popup => popup.Popup.IsVisible);
        // During a match the popup alone informs the player. An alert would be wrong here because
        // closing one quits the game.
        Assert.Empty(World.FindAll<NativeAlert>());
        Assert.False(Host.World.QuitRequested);
    }

    [Fact]
    public void A_failed_refresh_fails_every_waiting_validation_and_hides_the_loading_popup()
    {
        _backend.Login();
        // Two failures are armed, so both validations fail whether they share one refresh request
        // or send one each.
        Service.Faults.Arm("user/refresh-token", BackendFault.Status(500), times: 2);

        // Both validations are started before either is awaited, so the second begins while the
        // first may still be waiting for its refresh.
        var both = _backend.Run(() => Task.WhenAll(GameService.ValidateToken(true), GameService.ValidateToken(true)));
        Host.Step();
        // Counted before the next validation starts, so that call cannot hide a loading popup the
        // failed refresh left open.
        var shownAfterFailure = World.FindAll<LoadingPopup>().Count(popup => popup.IsShown);
        // With no user signed in, a validation must answer false and must not leave the loading
        // popup open either.
        CloudBackend.Auth.SignOut();
        var signedOut = _backend.Run(() => GameService.ValidateToken(true));
        Host.Step();

        Assert.Equal([false, false], both);
        Assert.False(signedOut);
        Assert.Equal(0, shownAfterFailure);
        Assert.DoesNotContain(World.FindAll<LoadingPopup>(), popup => popup.IsShown);
    }

    [Fact]
    public void Closing_an_alert_quits_the_game()
    {
        // The handler creates its alert within the call, so the alert can be looked up without
        // stepping the host.
        AuthenticateGameService.HandleLoginOtherDevice();
        var alert = World.FindFirst<NativeAlert>()!;

        alert.closeButton!.Click();

        Assert.Equal(Text(AuthenticateGameService.kOtherDeviceMessage), alert.messageText!.text);
        Assert.True(Host.World.QuitRequested);
    }

    [Fact]
    public void Closing_the_update_alert_opens_this_app_s_store_page_before_quitting()
    {
        var opened = new List<(string Url, bool Quitting)>();
        // Notes the quit flag at the moment the page is opened. The false expected below proves
        // the order: store page first, then quit.
        UrlOpener.Handler = url => opened.Add((url, Host.World.QuitRequested));
        AuthenticateGameService.HandleRequireClientUpdate();
        var alert = World.FindFirst<NativeAlert>()!;

        alert.closeButton!.Click();

        Assert.Equal(Text(AuthenticateGameService.kUpdateTitle), alert.titleText!.text);
        // The address is the configured store page, or the default when there is no configuration
        // or no URL in it, followed by the app identifier. Comparing whole lists also proves that
        // the page was opened only once.
        Assert.Equal([((GlobalConfig.Ins?.storePageURL ?? GlobalConfig.kDefaultStorePageURL) + AppInfo.Identifier, false)], opened);
        Assert.True(Host.World.QuitRequested);
    }

    /// <summary>Changes the player's account, made first as the first login would.</summary>
    private void ChangeAccount(Action<Account> change)
    {
        Service.Accounts.FindOrCreate(_backend.User.UserId);
        Service.Accounts.Update(_backend.User.UserId, change);
    }

    /// <summary>
    /// Expected texts go through the game's own translation, so the assertions name terms and do
    /// not depend on the wording of a language.
    /// </summary>
    private static string Text(string term) => TextHelpers.Translate(term, false);

    /// <summary>Runs the step until it completes or an alert shows; gives back the alert.</summary>
    private NativeAlert Run()
    {
        _step.OnStep();
        // Waits for either outcome, because a failed sign-in never sets the completion flag and
        // waiting for that alone would not end normally.
        Host.WaitFor(() => _completed || World.FindFirst<NativeAlert>() is not null, "the sign-in");
        Host.Step();
        // Null when the step completed without an alert, despite the non-null return type. Tests
        // that expect success therefore ignore the result.
        return World.FindFirst<NativeAlert>()!;
    }

    /// <summary>
    /// Overrides nothing but the id, which is what the phase manager needs to register it and
    /// report it as current.
    /// </summary>
    private sealed class StandInPhase(PhaseId id) : PhaseState
    {
        public override PhaseId Id => id;
    }
}

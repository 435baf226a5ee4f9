using Backend.Contract;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.lobby;
using game.lobby.popups;
using game.network.client;
using kolra;
using kolra.boot;
using kolra.boot.accounts;
using kolra.iap;
using kolra.remotedata;
using kolra.tracking;
using kolra.userdata;
using kolra.userdata.items;
using kolra.util;

namespace game_service;

/// <summary>
/// The boot step that signs the player in to the game backend with the cloud identity token, reads the player's
/// guild, hands the country to the realtime client and the user id to analytics. On a ban or an error it shows an
/// alert that quits the game when closed. From its start it is also the handler of the backend client's session
/// events for the whole run: it refreshes expired tokens, ends an invalid session, and stops the game under
/// maintenance, for a client too old or for an account signed in elsewhere. It installs the backend payment verifier.
/// A session code the login answered inside a successful answer (so no event showed its alert), and a ban whose
/// reason cannot be read, are shown as the generic sign-in error.
/// </summary>
public sealed class AuthenticateGameService : BootStep
{
    public const string kInvalidSessionMessage = "invalid_session";
    public const string kErrorTitle = "TXT_GS_ERROR_TITLE";
    public const string kMaintenanceTitle = "TXT_GS_MAINTENANCE_TITLE";
    public const string kMaintenanceMessage = "TXT_GS_MAINTENANCE_DESC";
    public const string kOtherDeviceMessage = "TXT_GS_OTHER_DEVICE_DESC";
    public const string kUpdateTitle = "TXT_GS_UPDATE_TITLE";
    public const string kUpdateMessage = "TXT_GS_UPDATE_DESC";
    public const string kUpdateButton = "TXT_GS_UPDATE_BUTTON";
    public const string kAlertButton = "TXT_GS_ALERT_BUTTON";
    public const string kInvalidSessionTitle = "TXT_GS_INVALID_SESSION_TITLE";
    public const string kInvalidSessionMessageText = "TXT_GS_INVALID_SESSION_DESC";
    public const string kBanGameCheater = "TXT_BAN_GAME_CHEATER";
    public const string kBanInvalidName = "TXT_BAN_INVALID_NAME";
    public const string kBanTransferHero = "TXT_BAN_TRANSFER_HERO";
    public const string kBanWithdrawCheat = "TXT_BAN_WITHDRAW_CHEAT";
    public const string kBanGeneric = "TXT_BAN_GENERIC";
    public const string kBanSuffix = "TXT_BAN_SUFFIX";
    public const string kLoginErrorPrefix = "TXT_GS_LOGIN_ERROR_PREFIX";
    public const string kSeparator = ": ";

    private const string kDisplayName = "Authenticate game service";
    private const string kRefreshFailedText = "The backend token could not be refreshed.";

    private ResponseCode _code = ResponseCode.UNKNOWN_ERROR;
    private string _error = GameService.DefaultText;
    private bool _haveNewVersion;
    private bool _sessionEventRaised;

    public override string ToString() => kDisplayName;

    public override void OnStep() => RunAsync(SignIn);

    /// <summary>A one-button alert of the two texts; closing it quits the game.</summary>
    public static NativeAlert ShowError(string title, string content) => NativeAlert.Show(title, content, Text(kAlertButton));

    /// <summary>
    /// Refreshes the backend token with a fresh identity token; always completes the source and hides its spinner.
    /// With nobody signed in to the cloud there is no session to refresh (the ping's ticks before the sign-in): the
    /// source completes false at once, with no spinner and nothing logged.
    /// </summary>
    public static async void HandleTokenExpired(TaskCompletionSource<bool> tcs)
    {
        if (CloudBackend.Auth.CurrentUser is null)
        {
            tcs.TrySetResult(false);
            return;
        }
        var loading = LoadingPopup.Show();
        var refreshed = false;
        var reason = string.Empty;
        try
        {
            var token = await IdentityToken();
            var result = await GameService.RefreshToken(token);
            refreshed = result.code == ResponseCode.SUCCESS;
            reason = result.code.ToString();
        }
        catch (Exception exception)
        {
            reason = exception.Message;
        }
        finally
        {
            tcs.TrySetResult(refreshed);
            loading.Hide();
        }
        if (!refreshed)
        {
            Log.Error(kRefreshFailedText + " " + reason);
        }
    }

    /// <summary>Leaves any match, ends the session, signs out, deletes the saved data and tells the player; the game runs on.</summary>
    public static void HandleInvalidSession()
    {
        if (GameManager.Current is not null)
        {
            GameBroker.ChangePhase(PhaseId.Stand);
        }
        RemoteDataManager.CleanUp();
        GameService.OnLogout();
        Authenticate.Logout();
        LocalData.DeleteAll();
        EventMessage.SendEvent(kInvalidSessionMessage, Text(kInvalidSessionMessageText));
        ConfirmationPopup.ShowInfo(Text(kInvalidSessionTitle), Text(kInvalidSessionMessageText), Text(kAlertButton), null);
    }

    public static void HandleLoginOtherDevice() => ShowError(Text(kErrorTitle), Text(kOtherDeviceMessage));

    public static void HandleServerUnderMaintenance() => ShowError(Text(kMaintenanceTitle), Text(kMaintenanceMessage));

    /// <summary>An alert asking for the update; closing it opens this app's store page and quits.</summary>
    public static void HandleRequireClientUpdate() =>
        NativeAlert.Show(Text(kUpdateTitle), Text(kUpdateMessage), Text(kUpdateButton)).closing += static () =>
            AppPlatformUtils.OpenStorePage(GameService.DefaultText);

    /// <summary>The ban text of a reason, followed by the ban suffix; an unknown reason has the generic text.</summary>
    public static string BanText(int reason) => Text(reason switch
    {
        (int)global::game_service.BanReason.GameCheater => kBanGameCheater,
        (int)global::game_service.BanReason.InvalidName => kBanInvalidName,
        (int)global::game_service.BanReason.TransferHeroMultiAcc => kBanTransferHero,
        (int)global::game_service.BanReason.WithdrawCheat => kBanWithdrawCheat,
        _ => kBanGeneric,
    }) + Text(kBanSuffix);

    /// <summary>
    /// Subscribes the session handlers (once per world, however many boots make the step) and installs the payment
    /// verifier as soon as the step is made, before any step runs.
    /// </summary>
    protected override void Awake()
    {
        GameService.OnRequireClientUpdate -= HandleRequireClientUpdate;
        GameService.OnTokenExpired -= HandleTokenExpired;
        GameService.OnServerUnderMaintenance -= HandleServerUnderMaintenance;
        GameService.OnLoginOtherDevice -= HandleLoginOtherDevice;
        GameService.OnInvalidSession -= HandleInvalidSession;
        GameService.OnRequireClientUpdate += HandleRequireClientUpdate;
        GameService.OnTokenExpired += HandleTokenExpired;
        GameService.OnServerUnderMaintenance += HandleServerUnderMaintenance;
        GameService.OnLoginOtherDevice += HandleLoginOtherDevice;
        GameService.OnInvalidSession += HandleInvalidSession;
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
    }

    private static string Text(string term) => TextHelpers.Translate(term, false);

    private static Task<string> IdentityToken() =>
        CloudBackend.Auth.CurrentUser?.TokenAsync(true) ?? throw new InvalidOperationException("nobody is signed in to the cloud");

    private async Task SignIn()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Complete();
            return;
        }
        UserInventory.Ins.saveLocally = false;
        _code = ResponseCode.UNKNOWN_ERROR;
        _error = GameService.DefaultText;
        _haveNewVersion = false;
        _sessionEventRaised = false;
        GameService.OnLoginOtherDevice += MarkSessionEvent;
        GameService.OnRequireClientUpdate += MarkSessionEvent;
        GameService.OnServerUnderMaintenance += MarkSessionEvent;
        try
        {
            var token = await IdentityToken();
            var login = await GameService.Login(token);
            _code = login.code;
            _error = login.err;
            _haveNewVersion = login.haveNewVersion;
            if (_code == ResponseCode.SUCCESS && GameService.UserData?.guildID is { Length: > 0 } guild)
            {
                await GameService.GetGuildInfoData(guild);
            }
        }
        catch (Exception exception)
        {
            Log.Error("The backend sign-in failed: " + exception.Message);
        }
        finally
        {
            GameService.OnLoginOtherDevice -= MarkSessionEvent;
            GameService.OnRequireClientUpdate -= MarkSessionEvent;
            GameService.OnServerUnderMaintenance -= MarkSessionEvent;
        }
        await ShowOutcome();
    }

    private async Task ShowOutcome()
    {
        switch (_code)
        {
            case ResponseCode.SUCCESS:
                if (_haveNewVersion)
                {
                    PendingTriggers.Add(TriggerHandler.kHaveNewVersion);
                }
                ClientNetwork.Ins.CountryCode = GameService.UserData?.countryCode ?? GameService.DefaultText;
                TrackingManager.OnUserLogin(GameService.UserData?.userID ?? GameService.DefaultText);
                Complete();
                return;
            case ResponseCode.BANNED when await GameService.BanReason() is { } reason:
                ShowError(Text(kErrorTitle), BanText(reason.err));
                return;
            case ResponseCode.LOGIN_OTHER_DEVICE or ResponseCode.OLD_VERSION or ResponseCode.UNDER_MAINTENANCE when _sessionEventRaised:
                return;
            case ResponseCode.CONNECTION_ERROR:
                ShowError(Text(kErrorTitle), _error);
                return;
            default:
                ShowError(Text(kErrorTitle), Text(kLoginErrorPrefix) + kSeparator + _error);
                return;
        }
    }

    /// <summary>Notes that the transport raised a session event during the login, whose own handler shows its alert.</summary>
    private void MarkSessionEvent() => _sessionEventRaised = true;
}

using Backend.Contract;
using Engine;
using Engine.Platform;
using kolra.web;

namespace game_service;

/// <summary>
/// The game's client of its own HTTP backend. Its state belongs to the current world: connection settings, the bearer
/// token and its expiry (on the world's wall clock), the session and its watch, the cached answers the rest of the game
/// reads and the handlers of its events. Each backend call is
/// a static awaitable operation that never lets a transport failure escape: it answers a record whose code says
/// what happened.
/// </summary>
public static partial class GameService
{
    /// <summary>The text of an unset connection setting, an empty session id and an unknown error.</summary>
    public const string DefaultText = "";

    /// <summary>How long before the server's expiry the client treats its token as expired.</summary>
    private static readonly TimeSpan TokenExpiryMargin = TimeSpan.FromMilliseconds(10000);

    public static event Action OnServerUnderMaintenance
    {
        add => State.OnServerUnderMaintenance += value;
        remove => State.OnServerUnderMaintenance = (State.OnServerUnderMaintenance - value)!;
    }

    public static event Action OnRequireClientUpdate
    {
        add => State.OnRequireClientUpdate += value;
        remove => State.OnRequireClientUpdate = (State.OnRequireClientUpdate - value)!;
    }

    public static event Action OnLoginOtherDevice
    {
        add => State.OnLoginOtherDevice += value;
        remove => State.OnLoginOtherDevice = (State.OnLoginOtherDevice - value)!;
    }

    public static event Action OnInvalidSession
    {
        add => State.OnInvalidSession += value;
        remove => State.OnInvalidSession = (State.OnInvalidSession - value)!;
    }

    /// <summary>Raised when a new token is needed; the handler completes the source with whether a fresh token is in place.</summary>
    public static event Action<TaskCompletionSource<bool>> OnTokenExpired
    {
        add => State.OnTokenExpired += value;
        remove => State.OnTokenExpired = (State.OnTokenExpired - value)!;
    }

    /// <summary>The client's settings; setting them also hands the form key to the request builder.</summary>
    public static GameServiceSettings Settings
    {
        get => State.settings;
        set
        {
            State.settings = value;
            WebRequestBuilder.xxteaKey = value.XxteaKey;
        }
    }

    public static string GameServiceURL { get => State.GameServiceURL; set => State.GameServiceURL = value; }

    /// <summary>The client's build number, sent as its decimal text in the version header.</summary>
    public static int GameVersion
    {
        set => State.version = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string Platform { get => State.Platform; set => State.Platform = value; }

    /// <summary>The bearer token sent with every request.</summary>
    public static string AuthToken { get => State.AuthToken; set => State.AuthToken = value; }

    /// <summary>The session id of the current login.</summary>
    public static string SessionId { get => State.SessionId; set => State.SessionId = value; }

    /// <summary>
    /// True when the client holds a token it may use. Unless forced, a token that has not run out is taken at once;
    /// otherwise <see cref="OnTokenExpired"/> asks for a fresh one. A refresh that nobody carries out, or that does
    /// not finish within the settings' time-out, counts as failed.
    /// </summary>
    public static async Task<bool> ValidateToken(bool force)
    {
        if (!force && State.tokenExpiredDate > Time.UtcNow)
        {
            return true;
        }
        if (State.OnTokenExpired.GetInvocationList().Length < 2)
        {
            GameServiceAPI.LogError("The token needs a refresh but nothing refreshes it.");
            return false;
        }
        var source = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        State.OnTokenExpired(source);
        var waited = await Task.WhenAny(source.Task, Tweens.Delay((float)State.settings.TokenRefreshTimeoutSeconds));
        if (waited != source.Task)
        {
            GameServiceAPI.LogError("The token refresh did not finish in time.");
            return false;
        }
        return await source.Task;
    }

    /// <summary>An encrypted form whose first pair is the player's user id, followed by the caller's pairs.</summary>
    public static WebForm BuildFormWithEncrypt(params object?[] data) =>
        WebRequestBuilder.BuilFormWithEncrypt([FormFields.UserID, UserData?.userID, .. data]);

    /// <summary>
    /// Ends the client side of a session: the session and broadcast watches stop, the guild and the backend token's
    /// lifetime are forgotten (so the next boot's ping sends nothing until a sign-in), the ping stops, and answers of
    /// requests sent before no longer end a session.
    /// </summary>
    public static void OnLogout()
    {
        State.signInGeneration++;
        StopListenSessionIdChanged();
        State.tokenExpiredDate = DateTimeOffset.MinValue;
        global::game.liveops.mail_news.BroadcastMessageStore.StopListening();
        GuildInfoData = null;
        State.pingComponent?.StopPing();
    }

    /// <summary>The device's unique identifier as the platform reports it.</summary>
    public static string GetUID() => DeviceInfo.UniqueIdentifier;

    internal static void RegisterPing(GameServicePing ping) => State.pingComponent = ping;

    internal static void UnregisterPing(GameServicePing ping)
    {
        if (State.pingComponent == ping)
        {
            State.pingComponent = null;
        }
    }

    private static void SetTokenExpiry(long tokenDuration) =>
        State.tokenExpiredDate = Time.UtcNow + TimeSpan.FromMilliseconds(tokenDuration) - TokenExpiryMargin;

    private static void NoTokenRefresher(TaskCompletionSource<bool> source)
    {
    }
}

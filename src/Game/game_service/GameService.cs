using Engine.Platform;
using kolra;

namespace game_service;

/// <summary>
/// The game's client of its own HTTP backend. All state is process-wide: connection settings, the bearer token and
/// its expiry, the session and its watch, and the cached answers the rest of the game reads. Each backend call is
/// a static awaitable operation that never lets a transport failure escape: it answers a record whose code says
/// what happened.
/// </summary>
public static partial class GameService
{
    /// <summary>The text of an unset connection setting, an empty session id and an unknown error.</summary>
    public const string DefaultText = "";

    /// <summary>How long before the server's expiry the client treats its token as expired.</summary>
    private static readonly TimeSpan TokenExpiryMargin = TimeSpan.FromMilliseconds(10000);

    private static GameServiceSettings s_settings = new();
    private static string s_version = DefaultText;
    private static DateTimeOffset s_tokenExpiredDate = DateTimeOffset.MinValue;
    private static GameServicePing? s_pingComponent;

    static GameService()
    {
        WebRequestBuilder.xxteaKey = s_settings.XxteaKey;
    }

    public static event Action OnServerUnderMaintenance = static () => { };

    public static event Action OnRequireClientUpdate = static () => { };

    public static event Action OnLoginOtherDevice = static () => { };

    public static event Action OnInvalidSession = static () => { };

    /// <summary>Raised when a new token is needed; the handler completes the source with whether a fresh token is in place.</summary>
    public static event Action<TaskCompletionSource<bool>> OnTokenExpired = NoTokenRefresher;

    /// <summary>The client's settings; setting them also hands the form key to the request builder.</summary>
    public static GameServiceSettings Settings
    {
        get => s_settings;
        set
        {
            s_settings = value;
            WebRequestBuilder.xxteaKey = value.XxteaKey;
        }
    }

    public static string GameServiceURL { get; set; } = DefaultText;

    /// <summary>The client's build number, sent as its decimal text in the version header.</summary>
    public static int GameVersion
    {
        set => s_version = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string Platform { get; set; } = DefaultText;

    /// <summary>The bearer token sent with every request.</summary>
    public static string AuthToken { get; set; } = DefaultText;

    /// <summary>The session id of the current login.</summary>
    public static string SessionId { get; set; } = DefaultText;

    /// <summary>
    /// True when the client holds a token it may use. Unless forced, a token that has not run out is taken at once;
    /// otherwise <see cref="OnTokenExpired"/> asks for a fresh one. A refresh that nobody carries out, or that does
    /// not finish within the settings' time-out, counts as failed.
    /// </summary>
    public static async Task<bool> ValidateToken(bool force)
    {
        if (!force && s_tokenExpiredDate > DateTimeOffset.UtcNow)
        {
            return true;
        }
        if (OnTokenExpired.GetInvocationList().Length < 2)
        {
            GameServiceAPI.LogError("The token needs a refresh but nothing refreshes it.");
            return false;
        }
        var source = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        OnTokenExpired(source);
        var waited = await Task.WhenAny(source.Task, Task.Delay(TimeSpan.FromSeconds(s_settings.TokenRefreshTimeoutSeconds)));
        if (waited != source.Task)
        {
            GameServiceAPI.LogError("The token refresh did not finish in time.");
            return false;
        }
        return await source.Task;
    }

    /// <summary>An encrypted form whose first pair is the player's user id, followed by the caller's pairs.</summary>
    public static WebForm BuildFormWithEncrypt(params object?[] data) =>
        WebRequestBuilder.BuilFormWithEncrypt([UserIdFormKey, UserData?.userID, .. data]);

    /// <summary>Ends the client side of a session: the session watch stops, the guild is forgotten, the ping stops.</summary>
    public static void OnLogout()
    {
        StopListenSessionIdChanged();
        GuildInfoData = null;
        s_pingComponent?.StopPing();
    }

    /// <summary>The device's unique identifier as the platform reports it.</summary>
    public static string GetUID() => DeviceInfo.UniqueIdentifier;

    internal static void RegisterPing(GameServicePing ping) => s_pingComponent = ping;

    internal static void UnregisterPing(GameServicePing ping)
    {
        if (s_pingComponent == ping)
        {
            s_pingComponent = null;
        }
    }

    private static void SetTokenExpiry(long tokenDuration) =>
        s_tokenExpiredDate = DateTimeOffset.UtcNow + TimeSpan.FromMilliseconds(tokenDuration) - TokenExpiryMargin;

    private static void NoTokenRefresher(TaskCompletionSource<bool> source)
    {
    }
}

using System.Security.Cryptography;
using System.Text.Json;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Tracking;

/// <summary>
/// The game's tracking web service: takes URL-encoded forms posted to <c>tracking/openApp/</c> (answering this
/// installation's id: the one it gave before, or a new one), <c>tracking/userLogin/</c>, <c>tracking/closeApp/</c>
/// and <c>tracking/{event name}</c>, and stores each in SQLite. A form of a game id it does not serve, with a user id
/// longer than 128 characters, an event name beyond [A-Za-z0-9_]{1,64}, more than 32 fields, a field beyond 256
/// characters or a body beyond 16 KB is refused with 400 and nothing is stored.
/// </summary>
public sealed class TrackingService
{
    public const string OpenApp = "openApp";
    public const string UserLogin = "userLogin";
    public const string CloseApp = "closeApp";

    private const string InstallationPrefix = "inst-";

    private readonly ServiceDatabase _database;
    private readonly TrackingOptions _options;
    private readonly TimeProvider _clock;

    internal TrackingService(ServiceDatabase database, TrackingOptions options, TimeProvider clock)
    {
        _database = database;
        _options = options;
        _clock = clock;
        _database.EnsureSchema("tracking_installations", """
            CREATE TABLE IF NOT EXISTS tracking_installations (user_id TEXT PRIMARY KEY, game_id TEXT NOT NULL, created_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS tracking_posts (id INTEGER PRIMARY KEY AUTOINCREMENT, endpoint TEXT NOT NULL, game_id TEXT NOT NULL,
                user_id TEXT NOT NULL, fields TEXT NOT NULL, received_at INTEGER NOT NULL);
            """);
    }

    /// <summary>Raised after a form was stored.</summary>
    public event Action<TrackingPost>? Posted;

    /// <summary>The stored forms, oldest first; of one endpoint only when it is given.</summary>
    public IReadOnlyList<TrackingPost> Posts(string? endpoint = null) => _database.Query(
        endpoint is null
            ? "SELECT id, endpoint, game_id, user_id, fields, received_at FROM tracking_posts ORDER BY id"
            : "SELECT id, endpoint, game_id, user_id, fields, received_at FROM tracking_posts WHERE endpoint = $endpoint ORDER BY id",
        static reader => new TrackingPost(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            JsonSerializer.Deserialize<List<KeyValuePair<string, string>>>(reader.GetString(4))!,
            DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(5))),
        ("$endpoint", endpoint));

    internal void Map(IEndpointRouteBuilder routes) => routes.MapPost("/tracking/{endpoint}", Take);

    private async Task<IResult> Take(HttpRequest request, string endpoint)
    {
        if (endpoint is not (OpenApp or UserLogin or CloseApp) && !TrackingForm.EventName().IsMatch(endpoint))
        {
            throw CallRefusedException.BadInput("an event name is 1 to 64 letters, digits or underscores");
        }
        if (request.ContentLength > TrackingForm.MaxBodyBytes)
        {
            throw CallRefusedException.BadInput($"a form is at most {TrackingForm.MaxBodyBytes} bytes");
        }
        string body;
        try
        {
            body = await RequestBody.ReadText(request, TrackingForm.MaxBodyBytes);
        }
        catch (BadHttpRequestException)
        {
            throw CallRefusedException.BadInput($"a form is at most {TrackingForm.MaxBodyBytes} bytes");
        }
        var fields = TrackingForm.Parse(body);
        var gameId = TrackingForm.Required(fields, TrackingForm.GameIdKey);
        var userId = TrackingForm.Required(fields, TrackingForm.UserIdKey);
        if (!_options.GameIds.Contains(gameId))
        {
            throw CallRefusedException.BadInput("this service does not serve that game id");
        }
        if (userId.Length > TrackingForm.MaxUserIdLength)
        {
            throw CallRefusedException.BadInput($"a user id is at most {TrackingForm.MaxUserIdLength} characters");
        }
        var (post, installation) = _database.InTransaction(() =>
        {
            var given = endpoint == OpenApp ? Installation(gameId, userId) : null;
            return (Store(endpoint, gameId, userId, fields), given);
        });
        Posted?.Invoke(post);
        return installation is null ? Results.Json(new { message = "ok" }) : Results.Json(new { message = "ok", userID = installation });
    }

    /// <summary>The installation id the service gave this user id before, or a new one.</summary>
    private string Installation(string gameId, string userId)
    {
        var known = _database.QuerySingle("SELECT user_id FROM tracking_installations WHERE user_id = $user AND game_id = $game",
            static reader => reader.GetString(0), ("$user", userId), ("$game", gameId));
        if (known is not null)
        {
            return known;
        }
        var created = InstallationPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        _database.Execute("INSERT INTO tracking_installations (user_id, game_id, created_at) VALUES ($user, $game, $at)",
            ("$user", created), ("$game", gameId), ("$at", _clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return created;
    }

    private TrackingPost Store(string endpoint, string gameId, string userId, List<KeyValuePair<string, string>> fields)
    {
        var at = _clock.GetUtcNow();
        var id = _database.QuerySingle(
            "INSERT INTO tracking_posts (endpoint, game_id, user_id, fields, received_at) VALUES ($endpoint, $game, $user, $fields, $at) RETURNING id",
            static reader => reader.GetInt64(0),
            ("$endpoint", endpoint), ("$game", gameId), ("$user", userId), ("$fields", JsonSerializer.Serialize(fields)),
            ("$at", at.ToUnixTimeMilliseconds()));
        return new TrackingPost(id, endpoint, gameId, userId, fields, DateTimeOffset.FromUnixTimeMilliseconds(at.ToUnixTimeMilliseconds()));
    }
}

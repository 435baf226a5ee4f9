using System.Security.Cryptography;
using System.Text.RegularExpressions;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Cloud;

/// <summary>
/// Push messaging of the cloud stand-in: <c>POST messaging/token</c> answers the signed-in user's messaging token (the
/// same one on every call) and <c>POST messaging/topics/{topic}</c> subscribes the user to a topic (again changes
/// nothing). Both need a valid identity token (401 without).
/// </summary>
public sealed partial class Messaging
{
    private readonly ServiceDatabase _database;
    private readonly IdentityTokens _tokens;

    internal Messaging(ServiceDatabase database, IdentityTokens tokens)
    {
        _database = database;
        _tokens = tokens;
        _database.EnsureSchema("cloud_messaging_tokens", """
            CREATE TABLE IF NOT EXISTS cloud_messaging_tokens (user_id TEXT PRIMARY KEY, token TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_topic_subscriptions (user_id TEXT NOT NULL, topic TEXT NOT NULL, PRIMARY KEY (user_id, topic));
            """);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex TopicName();

    /// <summary>The topics the user is subscribed to, by name.</summary>
    public IReadOnlyList<string> Topics(string userId) => _database.Query(
        "SELECT topic FROM cloud_topic_subscriptions WHERE user_id = $user ORDER BY topic", static reader => reader.GetString(0), ("$user", userId));

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/messaging/token", (HttpRequest request) => Results.Json(new { token = TokenOf(SignedIn(request)) }));
        routes.MapPost("/messaging/topics/{topic}", (HttpRequest request, string topic) =>
        {
            var userId = SignedIn(request);
            if (!TopicName().IsMatch(topic))
            {
                throw CallRefusedException.BadInput("a topic is 1 to 64 letters, digits, '-' or '_'");
            }
            _database.Execute("INSERT INTO cloud_topic_subscriptions (user_id, topic) VALUES ($user, $topic) ON CONFLICT DO NOTHING",
                ("$user", userId), ("$topic", topic));
            return Results.NoContent();
        });
    }

    private string SignedIn(HttpRequest request)
    {
        var check = _tokens.Check(BearerToken.From(request));
        return check.Status == TokenStatus.Valid ? check.UserId! : throw CallRefusedException.Unauthorised("sign in first");
    }

    private string TokenOf(string userId) => _database.InTransaction(() =>
    {
        var known = _database.QuerySingle("SELECT token FROM cloud_messaging_tokens WHERE user_id = $user",
            static reader => reader.GetString(0), ("$user", userId));
        if (known is not null)
        {
            return known;
        }
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        _database.Execute("INSERT INTO cloud_messaging_tokens (user_id, token) VALUES ($user, $token)", ("$user", userId), ("$token", token));
        return token;
    });
}

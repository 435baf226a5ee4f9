/*
 * Checks identity tokens, named server functions and database access rules on a local cloud
 * service. Tests reach it in three ways: through the client classes the game uses, directly
 * through the service objects, and by plain HTTP where the status code matters. Each test starts
 * its own backend, so registered functions, database values and users do not carry over.
 */
using System.Text.Json.Nodes;
using Engine.Platform;

namespace Game.Tests.Services;

/// <summary>The cloud client against the cloud stand-in: identity tokens and server functions.</summary>
[ServicesHost]
public class CloudServiceTests
{
    [Fact]
    public void A_forced_refresh_gives_a_new_valid_token_of_the_same_user()
    {
        using var backend = new LocalBackend();
        var first = backend.IdToken();

        // The argument forces a refresh; without it a client may hand back the token it already
        // holds.
        var second = backend.Run(() => backend.User.TokenAsync(true));

        Assert.NotEqual(first, second);
        // The service itself checks the new token, so being different is not enough: it must be
        // valid and name the same user.
        var check = backend.Services.Cloud.Tokens.Check(second);
        Assert.Equal((LocalServices.Cloud.TokenStatus.Valid, backend.User.UserId), (check.Status, check.UserId));
    }

    [Fact]
    public void User_ids_and_tokens_are_unpadded_url_safe_base64_of_fresh_random_bytes()
    {
        using var backend = new LocalBackend();
        // Twenty sign-ins give enough samples for a stray character or a repeat to show. In
        // unpadded base64, 20 characters carry 15 bytes and 43 characters carry 32.
        var sessions = Enumerable.Range(0, 20).Select(_ => backend.Services.Cloud.Tokens.SignInAnonymously()).ToList();

        // Ids name document paths and tokens travel in headers, so neither may hold '+', '/' or '='.
        Assert.All(sessions, session =>
        {
            Assert.Matches("^[A-Za-z0-9_-]{20}$", session.UserId);
            Assert.Matches("^[A-Za-z0-9_-]{43}$", session.IdToken);
            Assert.Matches("^[A-Za-z0-9_-]{43}$", session.RefreshToken);
        });
        Assert.Equal(20, sessions.Select(session => session.UserId).Distinct().Count());
        // Both kinds of token go into one set, so an identity token equal to a refresh token would
        // fail too: 20 + 20 = 40.
        Assert.Equal(40, sessions.SelectMany(session => new[] { session.IdToken, session.RefreshToken }).Distinct().Count());
    }

    [Fact]
    public void A_server_function_is_called_by_name_with_the_caller_and_its_values()
    {
        using var backend = new LocalBackend();
        // The function echoes the caller's id and both values, so one string proves that all three
        // arrived.
        backend.Services.Cloud.Functions.Register("greet", call => $"{call.UserId}:{call.Data["name"]}:{call.Data["count"]}");

        var answer = backend.Run(() => CloudBackend.Functions.CallAsync("greet",
            new Dictionary<string, object?> { ["name"] = "Ann", ["count"] = 2 }));

        Assert.Equal($"{backend.User.UserId}:Ann:2", answer);
        // A name that was not registered must surface as the client's own exception type.
        Assert.Throws<CloudBackendException>(() => backend.Run(() => CloudBackend.Functions.CallAsync("missing", new Dictionary<string, object?>())));
    }

    [Fact]
    public void The_realtime_database_answers_only_signed_in_users()
    {
        using var backend = new LocalBackend();
        // The node has a value, so the refusal below cannot come from missing data.
        backend.Services.Cloud.Database.Set("news/latest", JsonValue.Create("hello"));
        using var http = new HttpClient();

        var anonymous = backend.Run(() => http.GetAsync(new Uri(backend.Services.CloudUrl, "db/news/latest")));

        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, anonymous.StatusCode);
    }

    [Fact]
    public void A_session_node_is_readable_by_its_own_user_only()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // A second valid user: the refusal must come from whose node it is, not from a bad token.
        // Hence 403 here, against 401 for a caller with no token.
        var other = backend.Services.Cloud.Tokens.SignInAnonymously();
        var node = new Uri(backend.Services.CloudUrl, "db/" + backend.Services.Cloud.SessionPath(backend.User.UserId));
        using var http = new HttpClient();

        var own = backend.Run(() => http.SendAsync(Read(node, backend.IdToken())));
        var foreign = backend.Run(() => http.SendAsync(Read(node, other.IdToken)));

        Assert.Equal(System.Net.HttpStatusCode.OK, own.StatusCode);
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, foreign.StatusCode);
    }

    /// <summary>
    /// Builds a new message for each read, since an HttpRequestMessage can be sent only once.
    /// </summary>
    private static HttpRequestMessage Read(Uri node, string token) =>
        new(HttpMethod.Get, node) { Headers = { Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token) } };
}

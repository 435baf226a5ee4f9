/*
 * Posts urlencoded forms to the tracking endpoints of a local backend and checks both the HTTP
 * answer and what the backend then holds. The refusal theory feeds one bad form per row and
 * expects an empty store, while the bounds test sends the largest form these cases show to be
 * accepted. The last test follows an installation id from the answer that issues it into the next
 * request.
 */
using System.Net;
using System.Text;

namespace Game.Tests.Services;

/// <summary>
/// The tracking web service over loopback: forms it stores and forms it refuses without storing anything.
/// </summary>
[ServicesHost]
public sealed class TrackingServiceTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly RawCalls _calls;

    public TrackingServiceTests() => _calls = new RawCalls(_backend);

    /// <summary>
    /// The calls are built on the backend, so they are released before it.
    /// </summary>
    public void Dispose()
    {
        _calls.Dispose();
        _backend.Dispose();
    }

    private (HttpStatusCode Status, string Body) Post(string endpoint, string body) =>
        _calls.Platform(HttpMethod.Post, "tracking/" + endpoint, new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));

    /// <summary>
    /// Each field starts with its own ampersand, so the result can be appended straight to a form:
    /// Fields(2) gives "&amp;k0=v&amp;k1=v".
    /// </summary>
    private static string Fields(int count) => string.Concat(Enumerable.Range(0, count).Select(static i => $"&k{i}=v"));

    /// <summary>
    /// Numeric rows sit just past a limit: a 129-character user id, a 65-character endpoint, a
    /// 257-character key or value, and 2 + 31 = 33 fields. The others break a form rule: a foreign
    /// or missing game id, a missing user id, a hyphen in the endpoint, a repeated key or a
    /// truncated percent escape.
    /// </summary>
    public static TheoryData<string, string> RefusedForms => new()
    {
        { "level_start", "game_id=othergame&user_id=u1" },
        { "level_start", "user_id=u1" },
        { "level_start", "game_id=herodefence" },
        { "level_start", "game_id=herodefence&user_id=" + new string('u', 129) },
        { "level-start", "game_id=herodefence&user_id=u1" },
        { new string('e', 65), "game_id=herodefence&user_id=u1" },
        { "level_start", "game_id=herodefence&user_id=u1" + Fields(31) },
        { "level_start", "game_id=herodefence&user_id=u1&note=" + new string('n', 257) },
        { "level_start", "game_id=herodefence&user_id=u1&" + new string('k', 257) + "=v" },
        { "level_start", "game_id=herodefence&user_id=u1&a=1&a=2" },
        { "level_start", "game_id=herodefence&user_id=u1&bad=%E0%A4%A" },
        { "level_start", "game_id=herodefence&user_id=u1&pad=" + new string('p', 17 * 1024) },
    };

    [Theory]
    [MemberData(nameof(RefusedForms))]
    public void A_form_beyond_its_bounds_is_refused_with_400_and_nothing_is_stored(string endpoint, string body)
    {
        var (status, answer) = Post(endpoint, body);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("\"error\":", answer);
        Assert.Empty(_backend.Services.Platform.Tracking.Posts());
    }

    [Fact]
    public void A_form_at_its_bounds_is_stored_with_its_fields_in_order()
    {
        var userId = new string('u', 128);
        // Three named fields and 29 generated ones make 32, one fewer than the refused row, and
        // the user id has 128 characters. Putting level first shows that the posted order is kept.
        var (status, _) = Post("level_start", $"level=4&game_id=herodefence&user_id={userId}" + Fields(29));

        Assert.Equal(HttpStatusCode.OK, status);
        var post = Assert.Single(_backend.Services.Platform.Tracking.Posts("level_start"));
        Assert.Equal((userId, "herodefence", 32), (post.UserId, post.GameId, post.Fields.Count));
        Assert.Equal(["level", "game_id", "user_id", "k0"], post.Fields.Take(4).Select(static field => field.Key));
    }

    [Fact]
    public void The_app_opening_answers_a_new_installation_id_and_the_same_one_again_to_it()
    {
        var first = Post("openApp/", "version=1.0.0&game_id=herodefence&user_id=unknown");
        var id = System.Text.Json.JsonDocument.Parse(first.Body).RootElement.GetProperty("userID").GetString()!;
        // Sending the issued id back must return that id, whereas "unknown" in the next call must
        // yield a different one.
        var again = Post("openApp/", $"game_id=herodefence&user_id={id}");
        var other = Post("openApp/", "game_id=herodefence&user_id=unknown");

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.StartsWith("inst-", id);
        Assert.Contains(id, again.Body);
        Assert.DoesNotContain(id, other.Body);
        // The endpoint is posted with a trailing slash but its forms are looked up without it.
        Assert.Equal(3, _backend.Services.Platform.Tracking.Posts("openApp").Count);
    }
}

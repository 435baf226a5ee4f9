using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Review;

/// <summary>
/// The store's in-app review flow, per device id: a device asks for review information (<c>review/request</c>), a
/// one-time ticket, and launches the flow with it (<c>review/launch</c>), which records the launch. A ticket launches
/// once (again: 409); a ticket of another device or an unknown one answers 404, bad input 400, and while the flow is
/// switched off (<see cref="Available"/>) a request answers 503. A refused call changes nothing. State in SQLite.
/// </summary>
public sealed partial class ReviewService
{
    private const long BodyBytes = 1024;
    private const int MaxIdLength = 64;

    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;

    internal ReviewService(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _database.EnsureSchema("review_tickets", """
            CREATE TABLE IF NOT EXISTS review_tickets (ticket TEXT PRIMARY KEY, device_id TEXT NOT NULL, launched_at INTEGER);
            """);
    }

    /// <summary>Whether the store offers the flow; while it does not, requests answer 503.</summary>
    public bool Available { get; set; } = true;

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex Identifier();

    /// <summary>How often the device has launched the review flow.</summary>
    public int Launches(string deviceId) => _database.QuerySingle(
        "SELECT COUNT(*) FROM review_tickets WHERE device_id = $device AND launched_at IS NOT NULL",
        static reader => reader.GetInt32(0), ("$device", deviceId));

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/review/request", Request);
        routes.MapPost("/review/launch", Launch);
    }

    private async Task<IResult> Request(HttpRequest request)
    {
        var device = Id(await RequestBody.ReadObject(request, BodyBytes), "device");
        if (!Available)
        {
            throw new CallRefusedException(StatusCodes.Status503ServiceUnavailable, "the store offers no review flow now");
        }
        var ticket = Guid.NewGuid().ToString("N");
        _database.Execute("INSERT INTO review_tickets (ticket, device_id) VALUES ($ticket, $device)", ("$ticket", ticket), ("$device", device));
        return Results.Json(new { reviewInfo = ticket });
    }

    private async Task<IResult> Launch(HttpRequest request)
    {
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var device = Id(body, "device");
        var ticket = Id(body, "reviewInfo");
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        var known = _database.InTransaction(() =>
        {
            var launched = _database.QuerySingle("SELECT CASE WHEN launched_at IS NULL THEN 0 ELSE 1 END FROM review_tickets WHERE ticket = $ticket AND device_id = $device",
                static reader => (bool?)(reader.GetInt32(0) != 0), ("$ticket", ticket), ("$device", device));
            if (launched is null)
            {
                return false;
            }
            if (launched.Value)
            {
                throw CallRefusedException.Conflict("the review information has been used already");
            }
            _database.Execute("UPDATE review_tickets SET launched_at = $now WHERE ticket = $ticket", ("$now", now), ("$ticket", ticket));
            return true;
        });
        return known
            ? Results.Json(new { launched = true })
            : Results.Json(new { error = "the device has no such review information" }, statusCode: StatusCodes.Status404NotFound);
    }

    private static string Id(JsonObject body, string field)
    {
        var text = JsonFields.Text(body, field, MaxIdLength);
        return Identifier().IsMatch(text) ? text : throw CallRefusedException.BadInput($"{field} is 1 to 64 letters, digits, '-' or '_'");
    }
}

/*
 * Serves sign-in, scores, pages, profiles, friends, pictures and board pages over HTTP. Map wires
 * the routes under one path; where a token is needed, a route first settles the caller through
 * Caller, then checks its input with helpers such as Id, Number and Form. Refusals are thrown as
 * CallRefusedException and turned into JSON by the group's filter. Both ways of reading scores end
 * in Page, which signs the position of the next page, and /pages later resumes from that position.
 */
using System.Globalization;
using System.Net;
using System.Text;
using LocalServices.Cloud;
using LocalServices.Cloud.Social;
using LocalServices.Leaderboards;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.GameScores;

/// <summary>
/// The store's game-score service, stood in. A player signs in with an identity token of the cloud stand-in (the
/// bearer token of every call but the public ones) and takes a display name; scores keep each player's best per time
/// span and period, as the leaderboard service does. A page is the first rows or the rows centred on the caller,
/// with an approximate row count and a signed token of the next page (a forged one answers 400). Profiles (at most
/// <see cref="MaxProfileIds"/> ids a call, joined by commas) carry the display name, the friend mark of two players who named each other,
/// and the address of the player's picture, answered by its own public route. Each board also has a public HTML page
/// of its first rows.
/// </summary>
public sealed class GameScoreService
{
    public const int MaxProfileIds = 50;
    public const int MaxRows = 100;
    public const int TopStart = 1;
    public const int CenteredStart = 2;
    private const int MaxNameLength = 32;
    private const int MaxIdLength = 64;
    private const int PageRows = 25;
    /// <summary>
    /// A full profile call fits: 50 ids of 64 characters and 49 commas make 3,249 characters, or
    /// 3,347 with the commas percent-encoded. Check this again before raising MaxProfileIds or
    /// MaxIdLength.
    /// </summary>
    private const long MaxBodyBytes = 8 * 1024;
    private const string BoardPrefix = "games:";

    private readonly LeaderboardStore _scores;
    private readonly LeaderboardPeriods _periods;
    private readonly GamePlayers _players;
    private readonly PageTokens _tokens;
    private readonly IdentityTokens _identities;
    private readonly GameScoreOptions _options;

    internal GameScoreService(ServiceDatabase database, GameScoreOptions options, IdentityTokens identities, TimeProvider clock)
    {
        _scores = new LeaderboardStore(database);
        _periods = new LeaderboardPeriods(clock);
        _players = new GamePlayers(database);
        _tokens = new PageTokens(options.PageTokenKey);
        _identities = identities;
        _options = options;
    }

    public GameScoreOptions Options => _options;

    internal void Map(WebApplication app)
    {
        var routes = app.MapGroup("/" + _options.Path.Trim('/')).AddEndpointFilter(async (context, next) =>
        {
            try
            {
                // The await must stay inside the try: returning the task itself would let a
                // refusal thrown by an asynchronous route escape the catch. Exceptions of other
                // types pass through.
                return await next(context);
            }
            catch (CallRefusedException refused)
            {
                return Results.Json(new { status = refused.Status, error = refused.Message }, statusCode: refused.Status);
            }
        });
        routes.MapPost("/signin", async (HttpRequest request) =>
        {
            // False because the player's row does not exist before the first sign-in; the token
            // alone decides here.
            var user = Caller(request, false);
            var name = Clean((await Form(request)).GetValueOrDefault("displayName") ?? string.Empty, MaxNameLength);
            // A missing name, or one that is empty once cleaned, becomes the user id, so the
            // stored name is not blank for such a player.
            _players.SignIn(user, name.Length == 0 ? user : name);
            return Results.Json(new { status = 0, playerId = user, displayName = _players.DisplayName(user) });
        });
        routes.MapPost("/scores/{board}", async (HttpRequest request, string board) =>
        {
            var user = Caller(request, true);
            // NumberStyles.None takes digits only, so a sign, a space or a thousands separator is
            // refused, as are a missing field and a number too large for a long. Zero and MaxScore
            // itself are accepted.
            var score = long.TryParse((await Form(request)).GetValueOrDefault("score"), NumberStyles.None, CultureInfo.InvariantCulture, out var read)
                && read <= _options.MaxScore
                ? read
                : throw CallRefusedException.BadInput("the score is not a whole number within the board's range");
            _scores.Report(ServerId(board), _periods.Current(), user, string.Empty, score, string.Empty);
            return Results.Json(new { status = 0 });
        });
        routes.MapGet("/scores/{board}", (HttpRequest request, string board) =>
        {
            var user = Caller(request, true);
            var span = Number(request, "span", LeaderboardPeriods.Daily, LeaderboardPeriods.AllTime);
            var start = Number(request, "start", TopStart, CenteredStart);
            var rows = Number(request, "rows", 1, MaxRows);
            var serverId = ServerId(board);
            var period = _periods.Of(span, false);
            var offset = 0;
            if (start == CenteredStart && _scores.Find(serverId, span, period, user) is { } mine)
            {
                // The offset counts the rows before the page. With 100 rows and pages of 10, rank
                // 40 gives min(34, 90) = 34, so the page starts at row 35; rank 98 gives min(92,
                // 90) = 90, which keeps the last page full; rank 2 gives -4, raised to 0. A caller
                // without a score skips this and gets the first rows.
                offset = Math.Max(0, Math.Min(mine.rank - 1 - rows / 2, _scores.Count(serverId, span, period) - rows));
            }
            return Page(new PagePosition(serverId, span, period, offset), user, rows);
        });
        routes.MapGet("/pages", (HttpRequest request) =>
        {
            var user = Caller(request, true);
            var rows = Number(request, "rows", 1, MaxRows);
            var token = request.Query["token"].ToString();
            // Board, span and period come from the token, so the request repeats only the row
            // count, which may differ from the earlier page's. The period also stays that of the
            // first page if a new one has begun since.
            var position = _tokens.Read(token) ?? throw CallRefusedException.BadInput("the page token is not valid");
            return Page(position, user, rows);
        });
        routes.MapPost("/profiles", async (HttpRequest request) =>
        {
            var user = Caller(request, true);
            // An empty entry, as in "a,,b", stays in the array and is later refused by Id, which
            // fails the whole call. The limit counts the ids as sent, before repeats are removed.
            var ids = ((await Form(request)).GetValueOrDefault("ids") ?? throw CallRefusedException.BadInput("missing ids")).Split(',');
            if (ids.Length > MaxProfileIds)
            {
                throw CallRefusedException.BadInput($"ids holds more than {MaxProfileIds} ids");
            }
            // The path has to end in "/": resolving "pictures/..." against an address without it
            // would replace the path's last segment instead of adding to it.
            var baseUrl = new Uri(CloudRequest.BaseOf(request), _options.Path);
            // Ids that never signed in have no name and are left out, so the answer can be shorter
            // than the request; callers must match profiles by id, not by position.
            var profiles = ids.Select(Id)
                .Distinct()
                .Select(id => (Id: id, Name: _players.DisplayName(id)))
                .Where(profile => profile.Name is not null)
                .Select(profile => new
                {
                    id = profile.Id,
                    displayName = profile.Name,
                    isFriend = _players.AreFriends(user, profile.Id),
                    picture = new Uri(baseUrl, "pictures/" + Uri.EscapeDataString(profile.Id)).AbsoluteUri,
                })
                .ToList();
            return Results.Json(new { status = 0, profiles });
        });
        routes.MapPost("/friends/{id}", (HttpRequest request, string id) =>
        {
            var user = Caller(request, true);
            var friend = Id(id);
            // Refusing the caller's own id matters to AreFriends, whose join would match a row
            // naming oneself with itself.
            if (friend == user || !_players.IsPlayer(friend))
            {
                throw CallRefusedException.BadInput("no such player");
            }
            _players.AddFriend(user, friend);
            return Results.Json(new { status = 0 });
        });
        // No Caller check, so an image loader can fetch the address from a profile without a
        // bearer token. A malformed id answers 400 through the filter, an unknown player 404.
        routes.MapGet("/pictures/{id}", async (string id, CancellationToken cancellation) =>
        {
            var player = Id(id);
            if (!_players.IsPlayer(player))
            {
                return Results.NotFound();
            }
            if (_options.PictureDelayMilliseconds > 0)
            {
                await Task.Delay(_options.PictureDelayMilliseconds, cancellation);
            }
            return Results.File(PictureDrawer.Draw(player), "image/png");
        });
        routes.MapGet("/boards/{board}", (string board) => Results.Content(BoardPage(board), "text/html; charset=utf-8"));
    }

    private IResult Page(PagePosition position, string user, int rows)
    {
        var count = _scores.Count(position.Board, position.Span, position.Period);
        // With 60 rows and pages of 25 the offsets run 0, 25, 50; the next would be 75, not below
        // 60, so the last page carries no token.
        var next = position.Offset + rows;
        return Results.Json(new
        {
            status = 0,
            scores = _scores.Rows(position.Board, position.Span, position.Period, position.Offset, rows).Select(Row),
            playerScore = _scores.Find(position.Board, position.Span, position.Period, user) is { } mine ? Row(mine) : null,
            approximateCount = count,
            nextPageToken = next < count ? _tokens.Sign(position with { Offset = next }) : null,
        });
    }

    private static object Row(LeaderboardRow row) => new
    {
        userId = row.userId,
        formattedValue = row.value.ToString("N0", CultureInfo.InvariantCulture),
        rank = row.rank,
    };

    private string BoardPage(string board)
    {
        var serverId = ServerId(board);
        var period = _periods.Of(LeaderboardPeriods.AllTime, false);
        var html = new StringBuilder("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>")
            .Append(WebUtility.HtmlEncode(board)).Append("</title></head><body><h1>").Append(WebUtility.HtmlEncode(board))
            .Append("</h1><ol>");
        foreach (var row in _scores.Rows(serverId, LeaderboardPeriods.AllTime, period, 0, PageRows))
        {
            // Display names are free text chosen by players, so they must be encoded before they
            // enter the HTML. The list element numbers the rows; the stored rank is not shown.
            html.Append("<li>").Append(WebUtility.HtmlEncode(_players.DisplayName(row.userId) ?? row.userId)).Append(": ")
                .Append(row.value.ToString("N0", CultureInfo.InvariantCulture)).Append("</li>");
        }
        return html.Append("</ol></body></html>").ToString();
    }

    /// <summary>The verified caller; a call other than the sign-in needs a signed-in player.</summary>
    private string Caller(HttpRequest request, bool signedIn)
    {
        var check = _identities.Check(BearerToken.From(request));
        if (check.Status != TokenStatus.Valid)
        {
            throw CallRefusedException.Unauthorised("a valid identity token is required");
        }
        // The token proves who calls, the player's row that they signed in to this service;
        // failing either is refused as unauthorised.
        return !signedIn || _players.IsPlayer(check.UserId!) ? check.UserId! : throw CallRefusedException.Unauthorised("sign in first");
    }

    /// <summary>The fields of a URL-encoded form body; a field given twice is refused.</summary>
    private static async Task<Dictionary<string, string>> Form(HttpRequest request)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in WirePairs.ParseForm(await RequestBody.ReadText(request, MaxBodyBytes)))
        {
            // Names compare by exact case, so "score" and "Score" are two different fields.
            if (!fields.TryAdd(key, value))
            {
                throw CallRefusedException.BadInput($"{key} is given twice");
            }
        }
        return fields;
    }

    private static string ServerId(string board) => BoardPrefix + Id(board);

    /// <summary>
    /// The allowed characters leave out the comma that separates profile ids, the colon that ends
    /// BoardPrefix and the bar that separates the fields of a page token. Adding one of them here
    /// would break that splitting.
    /// </summary>
    private static string Id(string? id) =>
        id is { Length: > 0 and <= MaxIdLength } && id.All(character => char.IsAsciiLetterOrDigit(character) || character is '_' or '-' or '.')
            ? id
            : throw CallRefusedException.BadInput("the id is not valid");

    /// <summary>
    /// There are no defaults: a missing parameter reads as empty text and is refused, and one given
    /// twice is joined with a comma and fails to parse. Both bounds are included.
    /// </summary>
    private static int Number(HttpRequest request, string key, int min, int max) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw CallRefusedException.BadInput($"{key} is out of range");

    private static string Clean(string text, int maxLength)
    {
        // The length is measured after control characters and outer spaces are gone, so these do
        // not count towards the limit.
        var clean = ServiceText.WithoutControls(text).Trim();
        return clean.Length <= maxLength ? clean : throw CallRefusedException.BadInput($"the name is longer than {maxLength}");
    }
}

/*
 * Serves the leaderboard calls over HTTP: three reads that return ranked rows and two writes that
 * store a player's score or renew their name and metadata. Map ties each route to Answer or
 * AnswerWrite, which differ only in where the pairs come from, and both hand over to Respond.
 * Respond runs the action's handler, which checks the pairs it uses before it touches the store. A
 * failed check throws CallRefusedException, and Respond alone turns that into an error answer. The
 * period a board is read from or written to comes from the service's clock, not from a date in the
 * request.
 */
using System.Globalization;
using System.Text.Json;
using LocalServices.Storage;
using LocalServices.Wire;
using Wire;

namespace LocalServices.Leaderboards;

/// <summary>
/// The leaderboard web service stand-in. Below its path, "top", "center" and "more" are GETs with query pairs answered
/// by JSON ({code, scores, playerScore, maxRange}, where maxRange is the number of rows the board holds); "report" and
/// "update" POST the game's enciphered form holding the player's row. Boards are kept per server id, time span and
/// period (<see cref="LeaderboardPeriods"/>). Input that cannot be used answers 400 and stores nothing: a form that
/// does not decipher or is not JSON, a row whose user id is not the user pair's, a server id without the game's
/// prefix, a name over <see cref="MaxNameLength"/> or metadata over <see cref="MaxMetadataLength"/> characters
/// (control characters are stripped first), row counts outside 1 to <see cref="MaxRows"/>, a negative marked row,
/// a score above the board's maximum.
/// </summary>
public sealed class LeaderboardService
{
    public const int MaxNameLength = 32;
    public const int MaxMetadataLength = 256;
    public const int MaxRows = 100;
    private const int MaxIdLength = 128;
    /// <summary>
    /// The byte limit handed to RequestBody.ReadText, so it concerns the enciphered body as sent,
    /// not the deciphered pairs.
    /// </summary>
    private const long MaxFormBytes = 8 * 1024;

    private readonly LeaderboardStore _store;
    private readonly LeaderboardPeriods _periods;
    private readonly LeaderboardOptions _options;

    /// <summary>
    /// Creating the store also ensures its table and index exist, so the database must already be
    /// open here.
    /// </summary>
    internal LeaderboardService(ServiceDatabase database, LeaderboardOptions options, TimeProvider clock)
    {
        _store = new LeaderboardStore(database);
        _periods = new LeaderboardPeriods(clock);
        _options = options;
    }

    /// <summary>Raised after each request the service took, with its action and its pairs (a write's deciphered ones).</summary>
    public event Action<string, IReadOnlyList<KeyValuePair<string, string>>>? Served;

    public LeaderboardOptions Options => _options;

    /// <summary>
    /// Slashes at both ends of the configured path are trimmed and one is put in front, so
    /// "/boards/" and "boards" map to the same routes.
    /// </summary>
    internal void Map(WebApplication app)
    {
        var root = "/" + _options.Path.Trim('/');
        var routes = app.MapGroup(root);
        routes.MapGet("/" + LeaderboardWire.TopAction, context => Answer(context, LeaderboardWire.TopAction, Top));
        routes.MapGet("/" + LeaderboardWire.CenterAction, context => Answer(context, LeaderboardWire.CenterAction, Center));
        routes.MapGet("/" + LeaderboardWire.MoreAction, context => Answer(context, LeaderboardWire.MoreAction, More));
        routes.MapPost("/" + LeaderboardWire.ReportAction, context => AnswerWrite(context, LeaderboardWire.ReportAction, Report));
        routes.MapPost("/" + LeaderboardWire.UpdateAction, context => AnswerWrite(context, LeaderboardWire.UpdateAction, Update));
    }

    private Task Answer(HttpContext context, string action, Func<Pairs, object> read) =>
        Respond(context, action, () => Task.FromResult(new Pairs(context.Request.Query
            .Select(pair => new KeyValuePair<string, string>(pair.Key, pair.Value.ToString())).ToList())), read);

    private Task AnswerWrite(HttpContext context, string action, Func<Pairs, object> write) =>
        Respond(context, action, () => ReadForm(context.Request), write);

    /// <summary>
    /// The result is built before anything is written, so a refusal from reading or from the
    /// handler can still replace it with an error status. Only CallRefusedException is caught;
    /// other exceptions pass on to the web application. Served is raised once the handler has
    /// returned but before the answer is sent, so a subscriber runs within the request and delays
    /// its answer.
    /// </summary>
    private async Task Respond(HttpContext context, string action, Func<Task<Pairs>> read, Func<Pairs, object> handle)
    {
        IResult result;
        try
        {
            var pairs = await read();
            result = Results.Json(handle(pairs));
            Served?.Invoke(action, pairs.All);
        }
        catch (CallRefusedException refused)
        {
            result = Results.Json(new { code = refused.Status, error = refused.Message }, statusCode: refused.Status);
        }
        await result.ExecuteAsync(context);
    }

    /// <summary>
    /// The checks run in order: the content type before the body is read, then whether the form is
    /// enciphered at all, then the deciphering, where null means failure. A plain form is thus
    /// refused instead of being taken as pairs.
    /// </summary>
    private async Task<Pairs> ReadForm(HttpRequest request)
    {
        if (!request.HasFormContentType)
        {
            throw CallRefusedException.BadInput("the body is not a form");
        }
        var form = WirePairs.ParseForm(await RequestBody.ReadText(request, MaxFormBytes));
        if (!EncryptedForm.IsEncrypted(form))
        {
            throw CallRefusedException.BadInput("the form is not enciphered");
        }
        return new Pairs(EncryptedForm.Decipher(form, _options.XxteaKey) ?? throw CallRefusedException.BadInput("the form cannot be deciphered"));
    }

    private object Top(Pairs pairs)
    {
        var (board, span, period) = Board(pairs);
        var user = UserId(pairs);
        var rows = Int(pairs, LeaderboardWire.RowCountKey, 1, MaxRows);
        return Page(board, span, period, user, 0, rows);
    }

    /// <summary>
    /// The marked row serves as a zero-based offset: marked 20 with 10 rows gives ranks 21 to 30.
    /// An offset past the end gives no rows, while maxRange still tells the board's size.
    /// </summary>
    private object More(Pairs pairs)
    {
        var (board, span, period) = Board(pairs);
        var user = UserId(pairs);
        var marked = Int(pairs, LeaderboardWire.MarkedRowKey, 0, int.MaxValue);
        var rows = Int(pairs, LeaderboardWire.RowCountKey, 1, MaxRows);
        return Page(board, span, period, user, marked, rows);
    }

    private object Center(Pairs pairs)
    {
        var (board, span, period) = Board(pairs);
        var user = UserId(pairs);
        var rows = Int(pairs, LeaderboardWire.RowCountKey, 1, MaxRows);
        var count = _store.Count(board, span, period);
        var mine = _store.Find(board, span, period, user);
        // Puts the player near the middle, shifted so the page stays full at the board's end. With
        // 200 entries and 10 rows, rank 50 gives min(44, 190) = 44, so ranks 45 to 54; rank 198
        // gives min(192, 190) = 190, so ranks 191 to 200. When the board holds fewer entries than
        // rows, count - rows is negative and the outer Max brings the start back to 0. A player
        // without an entry gets the top rows.
        var start = mine is null ? 0 : Math.Max(0, Math.Min(mine.rank - 1 - rows / 2, count - rows));
        return new { code = 0, scores = _store.Rows(board, span, period, start, rows), playerScore = mine, maxRange = count };
    }

    private object Page(string board, int span, string period, string user, int offset, int rows) => new
    {
        code = 0,
        scores = _store.Rows(board, span, period, offset, rows),
        playerScore = _store.Find(board, span, period, user),
        maxRange = _store.Count(board, span, period),
    };

    private object Report(Pairs pairs)
    {
        var board = ServerId(pairs);
        var user = UserId(pairs);
        var record = Record(pairs, user);
        var score = ulong.TryParse(pairs.Required(LeaderboardWire.ScoreKey), NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : throw CallRefusedException.BadInput("the score is not a whole number");
        // The score arrives twice, as its own pair and inside the row, and the two must agree
        // before either is used.
        if (score != record.Value)
        {
            throw CallRefusedException.BadInput("the score differs from the row's");
        }
        // Capping the maximum at long.MaxValue keeps the cast to long below lossless, even when a
        // board is configured with a higher ulong maximum.
        if (score > Math.Min(MaxScoreOf(board), long.MaxValue))
        {
            throw CallRefusedException.BadInput("the score is above the board's maximum");
        }
        _store.Report(board, _periods.Current(), user, record.Name, (long)score, record.Metadata);
        return new { code = 0 };
    }

    /// <summary>
    /// Record still requires a whole-number value in the row, but the value is not stored: the
    /// score and its place stay as they are.
    /// </summary>
    private object Update(Pairs pairs)
    {
        var board = ServerId(pairs);
        var user = UserId(pairs);
        var record = Record(pairs, user);
        _store.Update(board, _periods.Current(), user, record.Name, record.Metadata);
        return new { code = 0 };
    }

    /// <summary>
    /// The time form picks the period: 0 the running one, 1 the one before it. For all time both
    /// lead to the same period.
    /// </summary>
    private (string Board, int Span, string Period) Board(Pairs pairs)
    {
        var board = ServerId(pairs);
        var span = Int(pairs, LeaderboardWire.TimeSpanKey, LeaderboardPeriods.Daily, LeaderboardPeriods.AllTime);
        var last = Int(pairs, LeaderboardWire.TimeFormKey, 0, 1) == 1;
        return (board, span, _periods.Of(span, last));
    }

    private string ServerId(Pairs pairs)
    {
        var board = pairs.Required(LeaderboardWire.LeaderboardKey);
        var prefix = _options.GameId + LeaderboardWire.ServerIdSeparator;
        // The id must be strictly longer than the prefix, so a plain id always remains after it;
        // MaxScoreOf relies on this when it slices the prefix off.
        return board.Length <= MaxIdLength && board.Length > prefix.Length && board.StartsWith(prefix, StringComparison.Ordinal)
            ? board
            : throw CallRefusedException.BadInput("the leaderboard is not one of this game's");
    }

    /// <summary>
    /// Takes only ids that ServerId has accepted, as the slice assumes the prefix is there.
    /// MaxScores is keyed by what follows the prefix.
    /// </summary>
    private ulong MaxScoreOf(string board) =>
        _options.MaxScores.TryGetValue(board[(_options.GameId.Length + LeaderboardWire.ServerIdSeparator.Length)..], out var max) ? max : _options.MaxScore;

    /// <summary>
    /// Control characters refuse the id instead of being stripped as in names, since stripping
    /// could turn one id into another player's.
    /// </summary>
    private static string UserId(Pairs pairs)
    {
        var user = pairs.Required(LeaderboardWire.UserKey);
        return user.Length is > 0 and <= MaxIdLength && !user.Any(char.IsControl) ? user : throw CallRefusedException.BadInput("the user id is not valid");
    }

    /// <summary>
    /// Both bounds are inclusive. A leading sign parses, so "-1" fails on the range; blanks,
    /// separators and numbers beyond int fail in the parse, and all these cases give the same
    /// refusal.
    /// </summary>
    private static int Int(Pairs pairs, string key, int min, int max) =>
        int.TryParse(pairs.Required(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw CallRefusedException.BadInput($"{key} is out of range");

    /// <summary>The row of a write: its user id must be the user pair's; name and metadata lose their control characters.</summary>
    private static (string Name, string Metadata, ulong Value) Record(Pairs pairs, string user)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(pairs.Required(LeaderboardWire.RecordKey), RequestBody.StrictJson);
            // The clone outlives the document, which is disposed when the try block ends; the
            // fields are read after that.
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw CallRefusedException.BadInput("the row is not JSON");
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw CallRefusedException.BadInput("the row is not an object");
        }
        if (Text(root, "userId") != user)
        {
            throw CallRefusedException.BadInput("the row is another user's");
        }
        var name = Bounded(Text(root, "userName"), MaxNameLength, "name");
        var metadata = Bounded(Text(root, "metadata"), MaxMetadataLength, "metadata");
        // The kind is checked first because TryGetUInt64 throws on an element that is not a
        // number. Negative, fractional and too large numbers make it return false and are refused.
        var value = root.TryGetProperty("value", out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetUInt64(out var read)
            ? read
            : throw CallRefusedException.BadInput("the row's value is not a whole number");
        return (name, metadata, value);
    }

    /// <summary>
    /// A missing property, a JSON null and a value of another type are refused alike; an empty
    /// string passes.
    /// </summary>
    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw CallRefusedException.BadInput($"the row has no {name}");

    /// <summary>
    /// The length is measured after stripping, so a name of 40 characters with 10 control
    /// characters counts as 30 and fits the limit of 32.
    /// </summary>
    private static string Bounded(string text, int maxLength, string what)
    {
        var clean = ServiceText.WithoutControls(text);
        return clean.Length <= maxLength ? clean : throw CallRefusedException.BadInput($"the {what} is longer than {maxLength}");
    }

    /// <summary>A request's pairs; a key given twice is refused.</summary>
    private sealed class Pairs(List<KeyValuePair<string, string>> pairs)
    {
        public IReadOnlyList<KeyValuePair<string, string>> All => pairs;

        public string Required(string key)
        {
            // Keys match exactly, including case. No match and several matches both refuse, so a
            // handler never has to choose between values; an empty value counts as given and is
            // left to the caller's check.
            var found = pairs.Where(pair => pair.Key == key).Select(pair => pair.Value).ToList();
            return found.Count == 1 ? found[0] : throw CallRefusedException.BadInput($"{key} must be given once");
        }
    }
}

using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Backend;

/// <summary>
/// The answers each account was given, by action and the request id its client sent, kept for a day: a request whose
/// id was answered before gets that answer again and changes nothing, so a repeated POST never counts twice. A handled
/// request and its kept answer are written in one unit of work; a refused one changes nothing and its refusal is kept
/// after.
/// </summary>
public sealed class RequestReplies
{
    /// <summary>Longest request id a client may send; the game sends 32 hexadecimal digits.</summary>
    public const int MaxIdLength = 64;

    private static readonly TimeSpan s_kept = TimeSpan.FromDays(1);

    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;

    internal RequestReplies(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _database.EnsureSchema("backend_replies", """
            CREATE TABLE IF NOT EXISTS backend_replies (user_id TEXT NOT NULL, route TEXT NOT NULL, request_id TEXT NOT NULL,
                status INTEGER NOT NULL, body TEXT NOT NULL, content_type TEXT NOT NULL, answered_at INTEGER NOT NULL,
                PRIMARY KEY (user_id, route, request_id));
            """);
    }

    /// <summary>The kept answer of the account's request, or the handler's answer, kept with the change it made.</summary>
    public BackendAnswer Answer(string userId, string route, string requestId, Func<BackendAnswer> handle)
    {
        var key = (userId, route, requestId);
        try
        {
            return _database.InTransaction(() => Kept(key) ?? Keep(key, handle()));
        }
        catch (CallRefusedException refused)
        {
            var answer = BackendAnswer.Refused(refused);
            return _database.InTransaction(() => Kept(key) ?? Keep(key, answer));
        }
    }

    /// <summary>
    /// As <see cref="Answer"/> for a handler that awaits and makes its own units of work: the answer is kept once the
    /// handler gave it, so a repeat that arrives meanwhile is handled too (the handler must count it once).
    /// </summary>
    public async Task<BackendAnswer> AnswerAsync(string userId, string route, string requestId, Func<Task<BackendAnswer>> handle)
    {
        var key = (userId, route, requestId);
        if (Kept(key) is { } kept)
        {
            return kept;
        }
        BackendAnswer answer;
        try
        {
            answer = await handle();
        }
        catch (CallRefusedException refused)
        {
            answer = BackendAnswer.Refused(refused);
        }
        return _database.InTransaction(() => Kept(key) ?? Keep(key, answer));
    }

    private BackendAnswer? Kept((string User, string Route, string Id) key) =>
        _database.QuerySingle("""
            SELECT status, body, content_type FROM backend_replies
                WHERE user_id = $user AND route = $route AND request_id = $id AND answered_at > $since
            """, reader => new BackendAnswer(reader.GetInt32(0), reader.GetString(1), reader.GetString(2)),
            ("$user", key.User), ("$route", key.Route), ("$id", key.Id), ("$since", Since()));

    private BackendAnswer Keep((string User, string Route, string Id) key, BackendAnswer answer)
    {
        _database.Execute("DELETE FROM backend_replies WHERE user_id = $user AND answered_at <= $since", ("$user", key.User), ("$since", Since()));
        _database.Execute("""
            INSERT INTO backend_replies (user_id, route, request_id, status, body, content_type, answered_at)
                VALUES ($user, $route, $id, $status, $body, $type, $at)
                ON CONFLICT(user_id, route, request_id) DO UPDATE SET status = $status, body = $body, content_type = $type, answered_at = $at
            """, ("$user", key.User), ("$route", key.Route), ("$id", key.Id), ("$status", answer.Status), ("$body", answer.Body),
            ("$type", answer.ContentType), ("$at", _clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return answer;
    }

    private long Since() => (_clock.GetUtcNow() - s_kept).ToUnixTimeMilliseconds();
}

using LocalServices.Storage;

namespace LocalServices.Cloud.Accounts;

/// <summary>
/// The one-use links of the account mails: each mail carries a random code, stored only as a hash beside its
/// account, what it does and when it runs out (a verification after three days, a password reset after an hour).
/// </summary>
public sealed class AccountActions
{
    public const string ActionPath = "auth/action";
    public const string ModeKey = "mode";
    public const string CodeKey = "oobCode";

    private readonly ServiceDatabase _database;
    private readonly MailOutbox _outbox;
    private readonly TimeProvider _clock;

    public AccountActions(ServiceDatabase database, MailOutbox outbox, TimeProvider clock)
    {
        _database = database;
        _outbox = outbox;
        _clock = clock;
        _database.EnsureSchema("cloud_action_codes", """
            CREATE TABLE IF NOT EXISTS cloud_action_codes (code_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, kind TEXT NOT NULL,
                expires_at INTEGER NOT NULL);
            """);
    }

    /// <summary>The mode of a link's query: the mail kind with a lower-case first letter.</summary>
    public static string ModeOf(MailKind kind) => char.ToLowerInvariant(kind.ToString()[0]) + kind.ToString()[1..];

    /// <summary>Mails the address a new link of that kind for the account.</summary>
    public void Send(string userId, string address, MailKind kind, Uri linkBase)
    {
        var code = Secrets.New(24);
        var lifetime = kind == MailKind.VerifyEmail ? TimeSpan.FromDays(3) : TimeSpan.FromHours(1);
        var link = new Uri(linkBase, $"{ActionPath}?{ModeKey}={ModeOf(kind)}&{CodeKey}={code}").AbsoluteUri;
        _database.InTransaction(() =>
        {
            _database.Execute("INSERT INTO cloud_action_codes (code_hash, user_id, kind, expires_at) VALUES ($hash, $user, $kind, $expires)",
                ("$hash", Secrets.Hash(code)), ("$user", userId), ("$kind", kind.ToString()),
                ("$expires", (_clock.GetUtcNow() + lifetime).ToUnixTimeMilliseconds()));
            _outbox.Send(address, kind, link);
            return 0;
        });
    }

    /// <summary>The account of a live code of that kind, which this uses up; none otherwise.</summary>
    public string? Take(string code, MailKind kind) => _database.InTransaction(() =>
    {
        var hash = Secrets.Hash(code);
        var userId = _database.QuerySingle(
            "SELECT user_id FROM cloud_action_codes WHERE code_hash = $hash AND kind = $kind AND expires_at > $now",
            reader => reader.GetString(0), ("$hash", hash), ("$kind", kind.ToString()), ("$now", _clock.GetUtcNow().ToUnixTimeMilliseconds()));
        _database.Execute("DELETE FROM cloud_action_codes WHERE code_hash = $hash", ("$hash", hash));
        return userId;
    });
}

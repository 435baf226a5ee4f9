using LocalServices.Storage;

namespace LocalServices.Cloud.Accounts;

public enum MailKind
{
    VerifyEmail,
    ResetPassword,
}

/// <summary>One mail the service sent: its recipient, what it is for and the link it carries.</summary>
public sealed record OutboxMail(string To, MailKind Kind, string Link, DateTimeOffset SentAt);

/// <summary>
/// The mails the cloud stand-in sends, kept in its store instead of leaving the machine. <see cref="MailSent"/> hears
/// each one once it is stored, so a host can show its link.
/// </summary>
public sealed class MailOutbox
{
    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;

    public MailOutbox(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _database.EnsureSchema("cloud_mail_outbox", """
            CREATE TABLE IF NOT EXISTS cloud_mail_outbox (id INTEGER PRIMARY KEY AUTOINCREMENT, recipient TEXT NOT NULL,
                kind TEXT NOT NULL, link TEXT NOT NULL, sent_at INTEGER NOT NULL);
            """);
    }

    /// <summary>Heard after each mail is stored.</summary>
    public event Action<OutboxMail>? MailSent;

    /// <summary>Stores the mail within the current unit of work; it is heard of once that unit is committed.</summary>
    public void Send(string to, MailKind kind, string link)
    {
        var mail = new OutboxMail(to, kind, link, _clock.GetUtcNow());
        _database.Execute("INSERT INTO cloud_mail_outbox (recipient, kind, link, sent_at) VALUES ($to, $kind, $link, $at)",
            ("$to", to), ("$kind", kind.ToString()), ("$link", link), ("$at", mail.SentAt.ToUnixTimeMilliseconds()));
        _database.AfterCommit(() => MailSent?.Invoke(mail));
    }

    /// <summary>The mails sent to the address, oldest first.</summary>
    public IReadOnlyList<OutboxMail> MailsTo(string address) =>
        _database.Query("SELECT recipient, kind, link, sent_at FROM cloud_mail_outbox WHERE recipient = $to ORDER BY id",
            reader => new OutboxMail(reader.GetString(0), Enum.Parse<MailKind>(reader.GetString(1)), reader.GetString(2),
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(3))), ("$to", EmailAddress.Normalise(address)));
}

using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>The players' support and new-request forms, kept in the order they came.</summary>
public sealed class SupportRequests
{
    private readonly ServiceDatabase _database;

    internal SupportRequests(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("backend_support_requests", """
            CREATE TABLE IF NOT EXISTS backend_support_requests (id INTEGER PRIMARY KEY AUTOINCREMENT, user_id TEXT NOT NULL,
                kind TEXT NOT NULL, email TEXT NOT NULL, subject TEXT NOT NULL, message TEXT NOT NULL);
            """);
    }

    public void Add(SupportRequest request) =>
        _database.Execute("INSERT INTO backend_support_requests (user_id, kind, email, subject, message) VALUES ($user, $kind, $email, $subject, $message)",
            ("$user", request.UserId), ("$kind", request.Kind), ("$email", request.Email), ("$subject", request.Subject), ("$message", request.Message));

    public List<SupportRequest> Of(string userId) =>
        _database.Query("SELECT user_id, kind, email, subject, message FROM backend_support_requests WHERE user_id = $user ORDER BY id",
            reader => new SupportRequest(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)),
            ("$user", userId));
}

/// <summary>One support form: the sender, the form's kind ("support" or "request"), a reply address, a subject and the message.</summary>
public sealed record SupportRequest(string UserId, string Kind, string Email, string Subject, string Message);

using LocalServices.Storage;

namespace LocalServices.Cloud;

public enum TokenStatus
{
    Unknown,
    Expired,
    Valid,
}

public sealed record TokenCheck(TokenStatus Status, string? UserId, DateTimeOffset ExpiresAt);

/// <summary>A text column of another table keyed by the user id, read with a token's check: names of the store's own tables only.</summary>
public sealed record UserRow(string Table, string UserColumn, string Column);

public sealed record CloudSession(string UserId, string IdToken, string RefreshToken, DateTimeOffset ExpiresAt);

/// <summary>
/// Accounts of the cloud authentication and the sessions issued to them: a refresh token that lasts until it is
/// revoked and identity tokens that run out. Tokens are random texts handed out once; only their hashes are stored.
/// </summary>
public sealed class IdentityTokens
{
    private readonly ServiceDatabase _database;
    private readonly CloudOptions _options;
    private readonly TimeProvider _clock;

    public IdentityTokens(ServiceDatabase database, CloudOptions options, TimeProvider clock)
    {
        _database = database;
        _options = options;
        _clock = clock;
        _database.EnsureSchema("cloud_accounts", """
            CREATE TABLE IF NOT EXISTS cloud_accounts (user_id TEXT PRIMARY KEY, created_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_id_tokens (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, expires_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_refresh_tokens (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL);
            """);
    }

    public CloudSession SignInAnonymously() => _database.InTransaction(() => StartSession(CreateAccount()));

    /// <summary>A new account without any sign-in of its own; its id.</summary>
    public string CreateAccount()
    {
        var userId = Secrets.New(15);
        _database.Execute("INSERT INTO cloud_accounts (user_id, created_at) VALUES ($user, $now)",
            ("$user", userId), ("$now", _clock.GetUtcNow().ToUnixTimeSeconds()));
        return userId;
    }

    /// <summary>A new session of the account: a refresh token and an identity token.</summary>
    public CloudSession StartSession(string userId)
    {
        var refreshToken = Secrets.New(32);
        _database.Execute("INSERT INTO cloud_refresh_tokens (token_hash, user_id) VALUES ($hash, $user)",
            ("$hash", Secrets.Hash(refreshToken)), ("$user", userId));
        var (idToken, expiresAt) = IssueIdToken(userId);
        return new CloudSession(userId, idToken, refreshToken, expiresAt);
    }

    /// <summary>Ends the session of the refresh token; an unknown token changes nothing.</summary>
    public void RevokeRefreshToken(string refreshToken) =>
        _database.Execute("DELETE FROM cloud_refresh_tokens WHERE token_hash = $hash", ("$hash", Secrets.Hash(refreshToken)));

    /// <summary>A new identity token for the holder of a refresh token; null for an unknown refresh token.</summary>
    public CloudSession? Refresh(string refreshToken)
    {
        var userId = _database.QuerySingle("SELECT user_id FROM cloud_refresh_tokens WHERE token_hash = $hash",
            reader => reader.GetString(0), ("$hash", Secrets.Hash(refreshToken)));
        if (userId is null)
        {
            return null;
        }
        var (idToken, expiresAt) = IssueIdToken(userId);
        return new CloudSession(userId, idToken, refreshToken, expiresAt);
    }

    public TokenCheck Check(string? idToken) => CheckWithRow(idToken, null).Check;

    /// <summary>
    /// The token's check and, in the same statement, the one column of the row of the token's user in another table
    /// (none for an unknown token or a user without a row there): one round trip for a caller that needs both. The
    /// table and column names are the store's own, never outside input.
    /// </summary>
    public (TokenCheck Check, string? Row) CheckWithRow(string? idToken, UserRow? row)
    {
        if (string.IsNullOrEmpty(idToken))
        {
            return (new TokenCheck(TokenStatus.Unknown, null, default), null);
        }
        var sql = row is null
            ? "SELECT user_id, expires_at FROM cloud_id_tokens WHERE token_hash = $hash"
            : $"SELECT t.user_id, t.expires_at, r.{row.Column} FROM cloud_id_tokens t LEFT JOIN {row.Table} r ON r.{row.UserColumn} = t.user_id WHERE t.token_hash = $hash";
        var found = _database.QuerySingle(sql, reader => (UserId: reader.GetString(0), ExpiresAt: reader.GetInt64(1), Row: reader.FieldCount > 2 && !reader.IsDBNull(2) ? reader.GetString(2) : null),
            ("$hash", Secrets.Hash(idToken)));
        if (found.UserId is null)
        {
            return (new TokenCheck(TokenStatus.Unknown, null, default), null);
        }
        var expiresAt = DateTimeOffset.FromUnixTimeMilliseconds(found.ExpiresAt);
        var status = expiresAt > _clock.GetUtcNow() ? TokenStatus.Valid : TokenStatus.Expired;
        return (new TokenCheck(status, found.UserId, expiresAt), found.Row);
    }

    /// <summary>Lets every identity token of a user run out now, as if its lifetime had passed.</summary>
    public void ExpireTokensOf(string userId) =>
        _database.Execute("UPDATE cloud_id_tokens SET expires_at = $now WHERE user_id = $user",
            ("$now", _clock.GetUtcNow().ToUnixTimeMilliseconds()), ("$user", userId));

    private (string Token, DateTimeOffset ExpiresAt) IssueIdToken(string userId)
    {
        var token = Secrets.New(32);
        var expiresAt = _clock.GetUtcNow().AddSeconds(_options.IdTokenLifetimeSeconds);
        _database.Execute("INSERT INTO cloud_id_tokens (token_hash, user_id, expires_at) VALUES ($hash, $user, $expires)",
            ("$hash", Secrets.Hash(token)), ("$user", userId), ("$expires", expiresAt.ToUnixTimeMilliseconds()));
        return (token, expiresAt);
    }
}

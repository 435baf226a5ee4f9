using LocalServices.Storage;

namespace LocalServices.Cloud;

public enum TokenStatus
{
    Unknown,
    Expired,
    Valid,
}

public sealed record TokenCheck(TokenStatus Status, string? UserId, DateTimeOffset ExpiresAt);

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

    public TokenCheck Check(string? idToken)
    {
        if (string.IsNullOrEmpty(idToken))
        {
            return new TokenCheck(TokenStatus.Unknown, null, default);
        }
        var row = _database.QuerySingle("SELECT user_id, expires_at FROM cloud_id_tokens WHERE token_hash = $hash",
            reader => (UserId: reader.GetString(0), ExpiresAt: reader.GetInt64(1)), ("$hash", Secrets.Hash(idToken)));
        if (row.UserId is null)
        {
            return new TokenCheck(TokenStatus.Unknown, null, default);
        }
        var expiresAt = DateTimeOffset.FromUnixTimeMilliseconds(row.ExpiresAt);
        var status = expiresAt > _clock.GetUtcNow() ? TokenStatus.Valid : TokenStatus.Expired;
        return new TokenCheck(status, row.UserId, expiresAt);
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

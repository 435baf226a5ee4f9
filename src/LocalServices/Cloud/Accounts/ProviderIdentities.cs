using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using LocalServices.Storage;

namespace LocalServices.Cloud.Accounts;

/// <summary>What a sign-in provider hands a device that signed in: its identity there, a token and a one-use code.</summary>
public sealed record ProviderGrant(string Subject, string DisplayName, string Token, string Code);

/// <summary>
/// The outside sign-in providers, stood in by the cloud stand-in: each device has one identity per provider, whose
/// grants (an identity or access token, and a one-use authorisation code) the stand-in mints and later checks. An
/// Apple grant keeps the hashed nonce its request carried, and its token signs in only with the raw nonce whose
/// SHA-256 that is. A device whose player agreed once is let in again silently until it logs out of the provider.
/// Tests make a player decline with <see cref="Decline"/>. Grants are random texts stored only as hashes.
/// </summary>
public sealed class ProviderIdentities
{
    public const string Google = "google.com";
    public const string PlayGames = "playgames.google.com";
    public const string Facebook = "facebook.com";
    public const string Apple = "apple.com";
    public const string GameCenter = "gamecenter.apple.com";

    private const string TokenKind = "token";
    private const string CodeKind = "code";
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);

    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        [Google] = "Google player",
        [PlayGames] = "Play Games player",
        [Facebook] = "Facebook player",
        [Apple] = "Apple player",
        [GameCenter] = "Game Center player",
    };

    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;
    private readonly ConcurrentDictionary<string, int> _declines = new(StringComparer.Ordinal);

    public ProviderIdentities(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        _database.EnsureSchema("cloud_provider_grants", """
            CREATE TABLE IF NOT EXISTS cloud_provider_grants (grant_hash TEXT PRIMARY KEY, provider TEXT NOT NULL,
                subject TEXT NOT NULL, kind TEXT NOT NULL, nonce TEXT, expires_at INTEGER NOT NULL, used INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_provider_consents (provider TEXT NOT NULL, subject TEXT NOT NULL,
                PRIMARY KEY (provider, subject));
            """);
    }

    public static bool IsKnown(string provider) => Names.ContainsKey(provider);

    /// <summary>The name under which the provider shows one of its identities.</summary>
    public static string DisplayName(string provider, string subject) => $"{Names[provider]} {subject[..4].ToUpperInvariant()}";

    /// <summary>The next sign-in of a player with the provider is declined, as when the player cancels it there.</summary>
    public void Decline(string provider) => _declines.AddOrUpdate(provider, 1, static (_, count) => count + 1);

    /// <summary>
    /// New grants of the device's identity with the provider; none when the player declines, or when a silent request
    /// comes from a device whose player never agreed (or logged out since).
    /// </summary>
    public ProviderGrant? Authorize(string provider, string device, string? nonce, bool silent)
    {
        var subject = SubjectOf(provider, device);
        if (silent ? !HasConsent(provider, subject) : TakeDecline(provider))
        {
            return null;
        }
        var token = Secrets.New(32);
        var code = Secrets.New(24);
        var now = _clock.GetUtcNow();
        _database.InTransaction(() =>
        {
            Store(token, provider, subject, TokenKind, nonce, now + TokenLifetime);
            Store(code, provider, subject, CodeKind, null, now + CodeLifetime);
            _database.Execute("INSERT INTO cloud_provider_consents (provider, subject) VALUES ($provider, $subject) ON CONFLICT DO NOTHING",
                ("$provider", provider), ("$subject", subject));
            return 0;
        });
        return new ProviderGrant(subject, DisplayName(provider, subject), token, code);
    }

    /// <summary>The device logs out of the provider: its next silent request is not let in.</summary>
    public void LogOut(string provider, string device) =>
        _database.Execute("DELETE FROM cloud_provider_consents WHERE provider = $provider AND subject = $subject",
            ("$provider", provider), ("$subject", SubjectOf(provider, device)));

    /// <summary>
    /// The identity a sign-in credential of the provider proves, or none: a live token (for Apple only with the raw
    /// nonce its hash was minted with), or for the store's game service its one-use code, which this uses up.
    /// </summary>
    public string? SignInSubject(string provider, string token, string? rawNonce)
    {
        if (provider == PlayGames)
        {
            return TakeCode(provider, token);
        }
        var grant = _database.QuerySingle(
            "SELECT subject, nonce FROM cloud_provider_grants WHERE grant_hash = $hash AND provider = $provider AND kind = $kind AND expires_at > $now",
            reader => (Subject: reader.GetString(0), Nonce: reader.IsDBNull(1) ? null : reader.GetString(1)),
            ("$hash", Secrets.Hash(token)), ("$provider", provider), ("$kind", TokenKind), ("$now", Now()));
        if (grant.Subject is null)
        {
            return null;
        }
        if (provider == Apple && (rawNonce is null || grant.Nonce is null || !NonceMatches(rawNonce, grant.Nonce)))
        {
            return null;
        }
        return grant.Subject;
    }

    /// <summary>The identity of a live, unused authorisation code of the provider, which this uses up; none otherwise.</summary>
    public string? TakeCode(string provider, string code) => _database.InTransaction(() =>
    {
        var subject = _database.QuerySingle(
            "SELECT subject FROM cloud_provider_grants WHERE grant_hash = $hash AND provider = $provider AND kind = $kind AND used = 0 AND expires_at > $now",
            reader => reader.GetString(0), ("$hash", Secrets.Hash(code)), ("$provider", provider), ("$kind", CodeKind), ("$now", Now()));
        if (subject is not null)
        {
            _database.Execute("UPDATE cloud_provider_grants SET used = 1 WHERE grant_hash = $hash", ("$hash", Secrets.Hash(code)));
        }
        return subject;
    });

    /// <summary>The identity of a live token of the provider (an access token for the social graph); none otherwise.</summary>
    public string? TokenSubject(string provider, string token) => _database.QuerySingle(
        "SELECT subject FROM cloud_provider_grants WHERE grant_hash = $hash AND provider = $provider AND kind = $kind AND expires_at > $now",
        reader => reader.GetString(0), ("$hash", Secrets.Hash(token)), ("$provider", provider), ("$kind", TokenKind), ("$now", Now()));

    /// <summary>The hashed nonce in the form Apple's sign-in is sent it: SHA-256 of the UTF-8 bytes in lower-case hexadecimal.</summary>
    public static string HashNonce(string rawNonce) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    private static bool NonceMatches(string rawNonce, string hashed) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashNonce(rawNonce)), Encoding.ASCII.GetBytes(hashed));

    private static string SubjectOf(string provider, string device) => Secrets.Hash(provider + "/" + device)[..20].ToLowerInvariant();

    private bool HasConsent(string provider, string subject) => _database.QuerySingle(
        "SELECT 1 FROM cloud_provider_consents WHERE provider = $provider AND subject = $subject",
        reader => reader.GetInt32(0), ("$provider", provider), ("$subject", subject)) == 1;

    private bool TakeDecline(string provider)
    {
        while (_declines.TryGetValue(provider, out var count) && count > 0)
        {
            if (_declines.TryUpdate(provider, count - 1, count))
            {
                return true;
            }
        }
        return false;
    }

    private void Store(string grant, string provider, string subject, string kind, string? nonce, DateTimeOffset expiresAt) =>
        _database.Execute("""
            INSERT INTO cloud_provider_grants (grant_hash, provider, subject, kind, nonce, expires_at, used)
            VALUES ($hash, $provider, $subject, $kind, $nonce, $expires, 0)
            """, ("$hash", Secrets.Hash(grant)), ("$provider", provider), ("$subject", subject), ("$kind", kind), ("$nonce", nonce),
            ("$expires", expiresAt.ToUnixTimeMilliseconds()));

    private long Now() => _clock.GetUtcNow().ToUnixTimeMilliseconds();
}

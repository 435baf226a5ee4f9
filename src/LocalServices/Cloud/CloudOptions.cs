namespace LocalServices.Cloud;

public sealed class CloudOptions
{
    /// <summary>Port of the cloud stand-in; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>Lifetime of an identity token.</summary>
    public int IdTokenLifetimeSeconds { get; set; } = 3600;

    /// <summary>Root node of the realtime database under which each user's current session id is kept.</summary>
    public string SessionRootPath { get; set; } = "user_sessions";

    /// <summary>Seed of the matchmaking functions' draws of recorded matches.</summary>
    public int Seed { get; set; } = 20260101;

    /// <summary>Largest document, and largest write body, the document store accepts, in bytes.</summary>
    public int MaxDocumentBytes { get; set; } = 1024 * 1024;

    /// <summary>Work factor of the password hashes: PBKDF2 iterations of each new hash.</summary>
    public int PasswordHashIterations { get; set; } = 100_000;

    /// <summary>How long after a sign-in or reauthentication the account's password may be changed.</summary>
    public int RecentLoginSeconds { get; set; } = 300;

    /// <summary>Start of arena season 1, on the services' clock.</summary>
    public DateTimeOffset SeasonFirstStart { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Length of one arena season, in days.</summary>
    public int SeasonLengthDays { get; set; } = 30;
}

namespace game_service;

/// <summary>Settings of the backend client; the local services read the same values.</summary>
public sealed class GameServiceSettings
{
    /// <summary>Key of the encrypted request forms, shared with the backend.</summary>
    public string XxteaKey { get; set; } = "hd-local-form-key";

    /// <summary>Time-out of every backend request, in seconds.</summary>
    public double RequestTimeoutSeconds { get; set; } = 30;

    /// <summary>How long a token validation waits for the refresh it asked for before it counts as failed, in seconds.</summary>
    public double TokenRefreshTimeoutSeconds { get; set; } = 30;

    /// <summary>Root node of the realtime database under which the backend keeps each user's current session id.</summary>
    public string SessionRootPath { get; set; } = "user_sessions";
}

using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>A user signed in to the cloud backend.</summary>
public sealed class CloudUser
{
    private static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(5);

    private readonly string _refreshToken;
    private string _idToken;
    private DateTimeOffset _expiresAt;

    private CloudUser(string userId, string displayName, bool isAnonymous, string idToken, string refreshToken, DateTimeOffset expiresAt)
    {
        UserId = userId;
        DisplayName = displayName;
        IsAnonymous = isAnonymous;
        _idToken = idToken;
        _refreshToken = refreshToken;
        _expiresAt = expiresAt;
    }

    public string UserId { get; }

    /// <summary>The account's display name; empty when the account has none (an anonymous one).</summary>
    public string DisplayName { get; }

    /// <summary>The account was made by an anonymous sign-in.</summary>
    public bool IsAnonymous { get; }

    /// <summary>The identity token, fetched anew when asked to or when it is about to run out.</summary>
    public async Task<string> TokenAsync(bool forceRefresh)
    {
        if (!forceRefresh && _expiresAt - RefreshMargin > DateTimeOffset.UtcNow)
        {
            return _idToken;
        }
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/refresh"),
            new JsonObject { ["refreshToken"] = _refreshToken }, null, CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        var refreshed = FromAnswer(answer, IsAnonymous);
        _idToken = refreshed._idToken;
        _expiresAt = refreshed._expiresAt;
        return _idToken;
    }

    internal static CloudUser FromAnswer(JsonObject answer, bool isAnonymous) => new(
        Read<string>(answer, "userId"),
        answer["displayName"] is JsonValue name && name.TryGetValue<string>(out var displayName) ? displayName : string.Empty,
        isAnonymous,
        Read<string>(answer, "idToken"),
        Read<string>(answer, "refreshToken"),
        DateTimeOffset.FromUnixTimeMilliseconds(Read<long>(answer, "expiresAt")));

    private static T Read<T>(JsonObject answer, string key) =>
        answer[key] is JsonValue value && value.TryGetValue<T>(out var result)
            ? result
            : throw new CloudBackendException($"the sign-in answer has no {key}");
}

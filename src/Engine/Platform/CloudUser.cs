using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// A user signed in to the cloud backend, with the account's record as the service last told it: display name,
/// picture, e-mail address and whether it is verified, whether the account is anonymous, and its sign-in methods.
/// The calls on the account take the user's identity token; a refused call fails with the service's error code.
/// </summary>
public sealed class CloudUser
{
    private static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(5);

    private string _idToken;
    private DateTimeOffset _expiresAt;

    private CloudUser(JsonObject answer)
    {
        UserId = Read<string>(answer, "userId");
        RefreshToken = Read<string>(answer, "refreshToken");
        _idToken = Read<string>(answer, "idToken");
        _expiresAt = DateTimeOffset.FromUnixTimeMilliseconds(Read<long>(answer, "expiresAt"));
        Apply(answer);
    }

    public string UserId { get; }

    /// <summary>The account's display name; empty when the account has none (an anonymous one).</summary>
    public string DisplayName { get; private set; } = string.Empty;

    public string PhotoUrl { get; private set; } = string.Empty;

    /// <summary>The account's e-mail address; empty when it signs in without one.</summary>
    public string Email { get; private set; } = string.Empty;

    public bool IsEmailVerified { get; private set; }

    /// <summary>The account was made by an anonymous sign-in and has no other sign-in method yet.</summary>
    public bool IsAnonymous { get; private set; }

    /// <summary>The account's sign-in methods, in the order they were added.</summary>
    public IReadOnlyList<CloudUserInfo> ProviderData { get; private set; } = [];

    /// <summary>The token that renews the session; what the device keeps to stay signed in.</summary>
    internal string RefreshToken { get; }

    /// <summary>The identity token, fetched anew when asked to or when it is about to run out.</summary>
    public async Task<string> TokenAsync(bool forceRefresh)
    {
        if (!forceRefresh && _expiresAt - RefreshMargin > DateTimeOffset.UtcNow)
        {
            return _idToken;
        }
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/refresh"),
            new JsonObject { ["refreshToken"] = RefreshToken }, null, CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        _idToken = Read<string>(answer, "idToken");
        _expiresAt = DateTimeOffset.FromUnixTimeMilliseconds(Read<long>(answer, "expiresAt"));
        Apply(answer);
        return _idToken;
    }

    /// <summary>Asks the service to mail the account's address a link that verifies it.</summary>
    public Task SendEmailVerificationAsync() => CallAsync("auth/verification", new JsonObject());

    /// <summary>Proves the account's e-mail credential again; a wrong password fails.</summary>
    public Task ReauthenticateAsync(CloudCredential credential) => CallAsync("auth/reauthenticate",
        new JsonObject { ["email"] = credential.Email ?? string.Empty, ["password"] = credential.Token });

    /// <summary>Sets a new password; the service refuses a weak one, and one set long after the last sign-in.</summary>
    public Task UpdatePasswordAsync(string password) => CallAsync("auth/password", new JsonObject { ["password"] = password });

    /// <summary>Stores the profile values on the account; the user shows them once this completes.</summary>
    public Task UpdateUserProfileAsync(CloudUserProfile profile) => CallAsync("auth/profile",
        new JsonObject { ["displayName"] = profile.DisplayName, ["photoUrl"] = profile.PhotoUrl });

    /// <summary>Adds the credential's identity to the account as a further sign-in method; gives back this user.</summary>
    public async Task<CloudUser> LinkWithCredentialAsync(CloudCredential credential)
    {
        await CallAsync("auth/link", CloudAuth.CredentialBody(credential)).ConfigureAwait(false);
        return this;
    }

    /// <summary>Deletes the account with all its data on the services; the user is no longer signed in anywhere afterwards.</summary>
    public async Task DeleteAsync()
    {
        var token = await TokenAsync(false).ConfigureAwait(false);
        await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/delete"), new JsonObject(), token, CloudBackend.RequestTimeoutSeconds)
            .ConfigureAwait(false);
    }

    internal static CloudUser FromAnswer(JsonObject answer) => new(answer);

    /// <summary>Posts with the identity token and takes the account record of the answer.</summary>
    private async Task CallAsync(string path, JsonObject body)
    {
        var token = await TokenAsync(false).ConfigureAwait(false);
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint(path), body, token, CloudBackend.RequestTimeoutSeconds)
            .ConfigureAwait(false);
        Apply(answer);
    }

    private void Apply(JsonObject record)
    {
        DisplayName = Text(record, "displayName");
        PhotoUrl = Text(record, "photoUrl");
        Email = Text(record, "email");
        IsEmailVerified = record["emailVerified"] is JsonValue verified && verified.TryGetValue<bool>(out var isVerified) && isVerified;
        IsAnonymous = record["isAnonymous"] is JsonValue anonymous && anonymous.TryGetValue<bool>(out var isAnonymous) && isAnonymous;
        ProviderData = record["providers"] is JsonArray entries
            ? entries.OfType<JsonObject>().Select(entry => new CloudUserInfo(Text(entry, "providerId"), Text(entry, "displayName"), Text(entry, "photoUrl"))).ToList()
            : [];
    }

    private static string Text(JsonObject answer, string key) =>
        answer[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : string.Empty;

    private static T Read<T>(JsonObject answer, string key) =>
        answer[key] is JsonValue value && value.TryGetValue<T>(out var result)
            ? result
            : throw new CloudBackendException($"the sign-in answer has no {key}");
}

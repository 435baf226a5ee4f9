using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>What an outside sign-in provider hands this device: its identity there, a token and a one-use code.</summary>
internal sealed record ProviderGrant(string Subject, string DisplayName, string Token, string Code);

/// <summary>
/// The provider side of the sign-in stand-ins: the cloud stand-in plays every outside provider, which keeps one
/// identity per device and provider and mints the grants the authentication later checks.
/// </summary>
internal static class ProviderSignIn
{
    /// <summary>
    /// New grants of this device's identity with the provider; none when the player declines, or when a silent request
    /// finds that the player never agreed on this device (or logged out since). Other failures throw.
    /// </summary>
    public static async Task<ProviderGrant?> AuthorizeAsync(string provider, string? nonce = null, bool silent = false)
    {
        if (!CloudBackend.IsConfigured)
        {
            throw new CloudBackendException($"{provider} cannot be reached: the cloud backend is not configured");
        }
        var url = CloudBackend.Endpoint($"providers/{provider}/authorize");
        var body = new JsonObject { ["device"] = DeviceInfo.UniqueIdentifier, ["nonce"] = nonce, ["silent"] = silent };
        var (status, answer) = await PlatformHttp.SendJsonAsync(HttpMethod.Post, url, body, null, CloudBackend.RequestTimeoutSeconds);
        if (status == 403)
        {
            return null;
        }
        if (status is < 200 or >= 300 || answer is null)
        {
            throw PlatformHttp.Failure(url, status, answer);
        }
        return new ProviderGrant(Text(answer, "subject"), Text(answer, "displayName"), Text(answer, "token"), Text(answer, "code"));
    }

    /// <summary>Logs this device out of the provider; a failure is logged.</summary>
    public static async Task LogOutAsync(string provider)
    {
        if (!CloudBackend.IsConfigured)
        {
            return;
        }
        try
        {
            await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint($"providers/{provider}/logout"),
                new JsonObject { ["device"] = DeviceInfo.UniqueIdentifier }, null, CloudBackend.RequestTimeoutSeconds);
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"Logging out of {provider} failed: {failure.Message}");
        }
    }

    private static string Text(JsonObject answer, string key) =>
        answer[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw new CloudBackendException($"the provider's answer has no {key}");
}

using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// Push messaging of the cloud backend for the signed-in user: the user's messaging token and topic subscriptions.
/// Both fail with a <see cref="CloudBackendException"/>, also when no user is signed in.
/// </summary>
public sealed class CloudMessaging
{
    internal CloudMessaging()
    {
    }

    /// <summary>The signed-in user's messaging token.</summary>
    public async Task<string> GetTokenAsync()
    {
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("messaging/token"), new JsonObject(), await BearerAsync(),
            CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        return answer["token"] is JsonValue token && token.TryGetValue<string>(out var text)
            ? text
            : throw new CloudBackendException("the messaging answer has no token");
    }

    /// <summary>Subscribes the signed-in user to the topic.</summary>
    public async Task SubscribeAsync(string topic)
    {
        var url = CloudBackend.Endpoint("messaging/topics/" + Uri.EscapeDataString(topic));
        var (status, answer) = await PlatformHttp.SendJsonAsync(HttpMethod.Post, url, new JsonObject(), await BearerAsync(),
            CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        if (status is < 200 or >= 300)
        {
            throw PlatformHttp.Failure(url, status, answer);
        }
    }

    private static async Task<string> BearerAsync() => CloudBackend.Auth.CurrentUser is { } user
        ? await user.TokenAsync(false).ConfigureAwait(false)
        : throw new CloudBackendException("messaging needs a signed-in user");
}

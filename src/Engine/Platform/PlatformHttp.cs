using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>The one HTTP connection pool of the platform layer, and the JSON exchange its cloud clients use.</summary>
internal static class PlatformHttp
{
    public static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Posts a JSON body and reads a JSON object back; any failure becomes a <see cref="CloudBackendException"/>.</summary>
    public static async Task<JsonObject> PostJsonAsync(Uri url, JsonObject body, string? bearer, double timeoutSeconds)
    {
        using var cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = JsonContent.Create(body) };
            if (bearer is not null)
            {
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            }
            using var response = await Client.SendAsync(message, cancellation.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancellation.Token).ConfigureAwait(false);
            var answer = text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject;
            if (!response.IsSuccessStatusCode || answer is null)
            {
                var reason = answer?["error"]?.GetValue<string>() ?? $"HTTP {(int)response.StatusCode}";
                throw new CloudBackendException($"{url.AbsolutePath}: {reason}");
            }
            return answer;
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            throw new CloudBackendException($"{url.AbsolutePath}: no answer within {timeoutSeconds} s");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new CloudBackendException($"{url.AbsolutePath}: {exception.Message}");
        }
        catch (System.Text.Json.JsonException)
        {
            throw new CloudBackendException($"{url.AbsolutePath}: the answer is not JSON");
        }
    }
}

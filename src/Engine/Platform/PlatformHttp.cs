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
        var (status, answer) = await SendJsonAsync(HttpMethod.Post, url, body, bearer, timeoutSeconds).ConfigureAwait(false);
        return status is >= 200 and < 300 && answer is not null ? answer : throw Failure(url, status, answer);
    }

    /// <summary>
    /// Sends a request with an optional JSON body and gives back the status with the answer's JSON object (null for
    /// an empty body). Transport failures, time-outs and answers that are not JSON become a <see cref="CloudBackendException"/>.
    /// The exchange runs on the thread pool from its start; a caller on the main thread resumes there on a later frame,
    /// however fast the exchange ended (<see cref="MainThreadAnswers"/>).
    /// </summary>
    public static Task<(int Status, JsonObject? Answer)> SendJsonAsync(HttpMethod method, Uri url, JsonObject? body, string? bearer,
        double timeoutSeconds) =>
        MainThreadAnswers.Of(Task.Run(() => ExchangeJsonAsync(method, url, body, bearer, timeoutSeconds)));

    private static async Task<(int Status, JsonObject? Answer)> ExchangeJsonAsync(HttpMethod method, Uri url, JsonObject? body, string? bearer,
        double timeoutSeconds)
    {
        using var cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var message = new HttpRequestMessage(method, url) { Content = body is null ? null : JsonContent.Create(body) };
            if (bearer is not null)
            {
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            }
            using var response = await Client.SendAsync(message, cancellation.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancellation.Token).ConfigureAwait(false);
            return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject);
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

    /// <summary>The failure of an answer that is not a success: the service's error text, or the status, and its error code.</summary>
    public static CloudBackendException Failure(Uri url, int status, JsonObject? answer)
    {
        var reason = answer?["error"] is JsonValue error && error.TryGetValue<string>(out var text) ? text : $"HTTP {status}";
        var code = answer?["code"] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;
        return new CloudBackendException($"{url.AbsolutePath}: {reason}", code);
    }
}

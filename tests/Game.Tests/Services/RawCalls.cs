using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Game.Tests.Services;

/// <summary>Requests to the local services as a client of our own would send them, bypassing the game's clients.</summary>
internal sealed class RawCalls(LocalBackend backend) : IDisposable
{
    private readonly HttpClient _http = new();

    public (HttpStatusCode Status, string Body) PostJson(string path, string json, string? token) =>
        Send(new Uri(backend.Services.CloudUrl, path), new StringContent(json, Encoding.UTF8, "application/json"), token);

    /// <summary>A plain form to a backend action, with a request id header when one is given.</summary>
    public (HttpStatusCode Status, string Body) PostForm(string action, IEnumerable<KeyValuePair<string, string>> form, string? token,
        string? requestId = null) =>
        Send(new Uri(backend.Services.BackendUrl, action), new FormUrlEncodedContent(form), token, requestId);

    /// <summary>A GET of a backend address as the game writes it (action, "/", query pairs).</summary>
    public (HttpStatusCode Status, string Body) Get(string address, string? token) =>
        Send(HttpMethod.Get, new Uri(backend.Services.BackendUrl, address), null, token, null);

    /// <summary>A request to the platform services (tracking, notifications, store pages).</summary>
    public (HttpStatusCode Status, string Body) Platform(HttpMethod method, string path, HttpContent? content = null, string? token = null) =>
        Send(method, new Uri(backend.Services.PlatformUrl, path), content, token, null);

    public void Dispose() => _http.Dispose();

    private (HttpStatusCode Status, string Body) Send(Uri target, HttpContent content, string? token, string? requestId = null) =>
        Send(HttpMethod.Post, target, content, token, requestId);

    private (HttpStatusCode Status, string Body) Send(HttpMethod method, Uri target, HttpContent? content, string? token, string? requestId)
    {
        using var request = new HttpRequestMessage(method, target) { Content = content };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        if (requestId is not null)
        {
            request.Headers.Add("X-Request-Id", requestId);
        }
        return backend.Run(async () =>
        {
            using var answer = await _http.SendAsync(request);
            return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
        });
    }
}

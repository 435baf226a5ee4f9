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

    public (HttpStatusCode Status, string Body) PostForm(string action, IEnumerable<KeyValuePair<string, string>> form, string? token) =>
        Send(new Uri(backend.Services.BackendUrl, action), new FormUrlEncodedContent(form), token);

    public void Dispose() => _http.Dispose();

    private (HttpStatusCode Status, string Body) Send(Uri target, HttpContent content, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, target) { Content = content };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        return backend.Run(async () =>
        {
            using var answer = await _http.SendAsync(request);
            return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
        });
    }
}

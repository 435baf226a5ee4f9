using System.Net.Http.Headers;

namespace Bench;

/// <summary>A request to the game backend in a player's name: its identity token as the bearer and, for a post, its form.</summary>
internal static class BackendRequest
{
    public static HttpRequestMessage Create(HttpMethod method, string action, string token, Dictionary<string, string>? form = null) =>
        Create(method, new Uri(action, UriKind.Relative), token, form);

    public static HttpRequestMessage Create(HttpMethod method, Uri uri, string token, Dictionary<string, string>? form = null)
    {
        var request = new HttpRequestMessage(method, uri);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (form is not null)
        {
            request.Content = new FormUrlEncodedContent(form);
        }
        return request;
    }
}

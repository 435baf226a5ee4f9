using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Platform;

namespace Game.Tests.Services;

/// <summary>Buys a product at a local store and sends its one receipt to backend verifications all at once, over HTTP.</summary>
public static class ConcurrentReceipts
{
    /// <summary>The user's purchase of the product at the store: its verification form.</summary>
    public static async Task<Dictionary<string, string>> BuyAsync(HttpClient http, Uri store, string token, string productId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(store, "store/purchases"))
        {
            Content = new StringContent(new JsonObject { ["productId"] = productId, ["payload"] = "ShopIGC" }.ToJsonString(),
                Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await http.SendAsync(request);
        answer.EnsureSuccessStatusCode();
        var purchase = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return new Dictionary<string, string>
        {
            ["receipt"] = purchase["receipt"]!.GetValue<string>(),
            ["productId"] = productId,
            ["transactionId"] = purchase["transactionId"]!.GetValue<string>(),
            ["packageName"] = AppInfo.Identifier,
        };
    }

    /// <summary>Posts the form to the route of each backend in turn, all requests at once: each answer's status and gold.</summary>
    public static async Task<List<(HttpStatusCode Status, int? Igc)>> PostAllAtOnceAsync(HttpClient http, IReadOnlyList<Uri> backends,
        string route, Dictionary<string, string> form, string token, int count)
    {
        using var start = new SemaphoreSlim(0);
        var sends = Enumerable.Range(0, count).Select(async i =>
        {
            await start.WaitAsync();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(backends[i % backends.Count], route))
            {
                Content = new FormUrlEncodedContent(form),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var answer = await http.SendAsync(request);
            var body = JsonNode.Parse(await answer.Content.ReadAsStringAsync());
            return (answer.StatusCode, body?["igc"]?.GetValue<int>());
        }).ToList();
        start.Release(count);
        return [.. await Task.WhenAll(sends)];
    }
}

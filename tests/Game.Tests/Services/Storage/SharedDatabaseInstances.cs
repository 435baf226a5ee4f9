using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using LocalServices;
using LocalServices.Storage;

namespace Game.Tests.Services;

/// <summary>Calls the cloud documents of several service instances on one PostgreSQL database make over HTTP.</summary>
public static class SharedDatabaseInstances
{
    /// <summary>Options of an instance on the storage; every instance of one database signs receipts with one key.</summary>
    public static LocalServicesOptions Options(StorageOptions storage, string signingKey)
    {
        var options = new LocalServicesOptions { Storage = storage };
        options.Store.SigningKey = signingKey;
        return options;
    }

    public static string NewSigningKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return Convert.ToBase64String(key.ExportPkcs8PrivateKey());
    }

    /// <summary>Signs a new anonymous player in through the cloud at the address: its user id and identity token.</summary>
    public static async Task<(string UserId, string Token)> SignInAsync(HttpClient http, Uri cloud)
    {
        using var answer = await http.PostAsync(new Uri(cloud, "auth/anonymous"), new StringContent("{}", Encoding.UTF8, "application/json"));
        answer.EnsureSuccessStatusCode();
        var session = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return (session["userId"]!.GetValue<string>(), session["idToken"]!.GetValue<string>());
    }

    public static async Task<HttpStatusCode> SendAsync(HttpClient http, HttpMethod method, Uri cloud, string path, string token, JsonObject? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(cloud, path));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        }
        using var answer = await http.SendAsync(request);
        return answer.StatusCode;
    }

    /// <summary>The document's fields as the instance at the address reads them.</summary>
    public static async Task<JsonObject> ReadAsync(HttpClient http, Uri cloud, string path, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(cloud, path));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await http.SendAsync(request);
        answer.EnsureSuccessStatusCode();
        var document = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();
        return document["fields"]?.AsObject() ?? document;
    }
}

using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// One document of the cloud document store, reached as the signed-in user. A read tells a missing document
/// (a snapshot that does not exist) from a failed read (a <see cref="CloudBackendException"/>); every write that
/// the store does not confirm fails with that exception too.
/// </summary>
public sealed class CloudDocument
{
    internal CloudDocument(string collection, string id)
    {
        Collection = collection;
        Id = id;
    }

    /// <summary>The path of the collection that holds the document.</summary>
    public string Collection { get; }

    public string Id { get; }

    private Uri Url => Endpoint(Collection, Id);

    /// <summary>The collection of this name inside this document.</summary>
    public CloudCollection SubCollection(string name) => new($"{Collection}/{Id}/{name}");

    public async Task<CloudDocumentSnapshot> GetSnapshotAsync()
    {
        var (status, answer) = await Send(HttpMethod.Get, null).ConfigureAwait(false);
        if (status == 404)
        {
            return new CloudDocumentSnapshot(this, null);
        }
        return status == 200 && answer?["fields"] is JsonObject fields
            ? new CloudDocumentSnapshot(this, fields)
            : throw PlatformHttp.Failure(Url, status, answer);
    }

    /// <summary>Writes the whole document, replacing whatever it held.</summary>
    public Task SetAsync(JsonObject fields) => Expect(HttpMethod.Put, new JsonObject { ["fields"] = fields.DeepClone() });

    /// <summary>Sets the named field paths of the existing document; fields not named keep their stored values.</summary>
    public Task UpdateAsync(IReadOnlyDictionary<string, JsonNode?> updates)
    {
        var body = new JsonObject();
        foreach (var (path, value) in updates)
        {
            body[path] = value?.DeepClone();
        }
        return Expect(HttpMethod.Patch, new JsonObject { ["updates"] = body });
    }

    public Task DeleteAsync() => Expect(HttpMethod.Delete, null);

    private async Task Expect(HttpMethod method, JsonObject? body)
    {
        var (status, answer) = await Send(method, body).ConfigureAwait(false);
        if (status != 200)
        {
            throw PlatformHttp.Failure(Url, status, answer);
        }
    }

    private Task<(int Status, JsonObject? Answer)> Send(HttpMethod method, JsonObject? body) => SendAsSignedIn(method, Url, body);

    /// <summary>The store's address of a collection path, or of one document in it.</summary>
    internal static Uri Endpoint(string collectionPath, string? id)
    {
        var segments = collectionPath.Split('/').Select(Uri.EscapeDataString);
        var path = string.Join('/', id is null ? segments : segments.Append(Uri.EscapeDataString(id)));
        return CloudBackend.Endpoint($"documents/{path}");
    }

    internal static async Task<(int Status, JsonObject? Answer)> SendAsSignedIn(HttpMethod method, Uri url, JsonObject? body)
    {
        var user = CloudBackend.Auth.CurrentUser ?? throw new CloudBackendException("no user is signed in");
        var token = await user.TokenAsync(false).ConfigureAwait(false);
        return await PlatformHttp.SendJsonAsync(method, url, body, token, CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
    }
}

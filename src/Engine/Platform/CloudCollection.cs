using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// A collection of the cloud document store: a top collection, or a collection inside a document
/// ("records" inside document "12" of "pvp" is the path "pvp/12/records").
/// </summary>
public sealed class CloudCollection
{
    internal CloudCollection(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public CloudDocument Document(string id) => new(Path, id);

    /// <summary>Adds the fields as a new document whose id the store generates, and answers that document.</summary>
    public async Task<CloudDocument> AddAsync(JsonObject fields)
    {
        var url = CloudDocument.Endpoint(Path, null);
        var (status, answer) = await CloudDocument.SendAsSignedIn(HttpMethod.Post, url, new JsonObject { ["fields"] = fields.DeepClone() })
            .ConfigureAwait(false);
        return status == 200 && answer?["id"] is JsonValue id && id.TryGetValue<string>(out var text)
            ? Document(text)
            : throw PlatformHttp.Failure(url, status, answer);
    }
}

using System.Text.Json.Nodes;
using LocalServices.Storage;

namespace LocalServices.Cloud.Documents;

/// <summary>
/// The cloud document store: JSON documents addressed by collection name and document id, each kept as one row.
/// A partial update changes and writes its document in one unit of work, so concurrent updates of one document
/// never lose each other's fields; the document is parsed before the write gate unless another writer changed it.
/// </summary>
public sealed class DocumentStore
{
    private readonly ServiceDatabase _database;

    public DocumentStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("cloud_documents", """
            CREATE TABLE IF NOT EXISTS cloud_documents (
                collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (collection, id))
            """);
    }

    /// <summary>The document's fields, or null when there is no such document.</summary>
    public JsonObject? Get(string collection, string id) => Parse(StoredText(collection, id));

    /// <summary>Replaces the whole document (or creates it) with the given fields.</summary>
    public void Set(string collection, string id, JsonObject fields) => Write(collection, id, fields.ToJsonString());

    /// <summary>
    /// Sets each field path of an existing document to its value and keeps every other field; false when the
    /// document does not exist. A path names a field, or a field and entries inside nested maps, joined by
    /// <see cref="DocumentPath.Separator"/>; missing maps on the way are created. The result must stay within
    /// <paramref name="maxBytes"/>, or nothing is written and <see cref="DocumentTooLargeException"/> is thrown.
    /// </summary>
    public bool Update(string collection, string id, IReadOnlyList<(string[] Path, JsonNode? Value)> updates, int maxBytes) =>
        _database.ChangeParsed(() => StoredText(collection, id), Parse, found =>
        {
            if (found is not { } document)
            {
                return false;
            }
            foreach (var (path, value) in updates)
            {
                SetPath(document, path, value);
            }
            var json = document.ToJsonString();
            if (System.Text.Encoding.UTF8.GetByteCount(json) > maxBytes)
            {
                throw new DocumentTooLargeException();
            }
            Write(collection, id, json);
            return true;
        });

    /// <summary>Every document of the collection, by id in id order.</summary>
    public List<(string Id, JsonObject Fields)> List(string collection) =>
        _database.Query("SELECT id, body FROM cloud_documents WHERE collection = $collection ORDER BY id",
            reader => (reader.GetString(0), Parse(reader.GetString(1))!), ("$collection", collection));

    /// <summary>The paths of the collections that hold documents and start with the prefix.</summary>
    public List<string> CollectionsUnder(string prefix) =>
        _database.Query("SELECT DISTINCT collection FROM cloud_documents WHERE substr(collection, 1, length($prefix)) = $prefix",
            reader => reader.GetString(0), ("$prefix", prefix));

    /// <summary>Deletes the document; deleting a missing document is not an error.</summary>
    public void Delete(string collection, string id) =>
        _database.Execute("DELETE FROM cloud_documents WHERE collection = $collection AND id = $id", ("$collection", collection), ("$id", id));

    private string? StoredText(string collection, string id) =>
        _database.QuerySingle("SELECT body FROM cloud_documents WHERE collection = $collection AND id = $id",
            reader => reader.GetString(0), ("$collection", collection), ("$id", id));

    private static JsonObject? Parse(string? json) => json is null ? null : JsonNode.Parse(json)!.AsObject();

    private void Write(string collection, string id, string json) =>
        _database.Execute("""
            INSERT INTO cloud_documents (collection, id, body) VALUES ($collection, $id, $body)
            ON CONFLICT(collection, id) DO UPDATE SET body = $body
            """, ("$collection", collection), ("$id", id), ("$body", json));

    private static void SetPath(JsonObject document, string[] path, JsonNode? value)
    {
        var map = document;
        for (var i = 0; i < path.Length - 1; i++)
        {
            if (map[path[i]] is not JsonObject inner)
            {
                inner = new JsonObject();
                map[path[i]] = inner;
            }
            map = inner;
        }
        map[path[^1]] = value?.DeepClone();
    }
}

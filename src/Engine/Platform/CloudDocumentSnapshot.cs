using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>What a read of one document found: its fields, or that there is no such document.</summary>
public sealed class CloudDocumentSnapshot(CloudDocument document, JsonObject? fields)
{
    public CloudDocument Document { get; } = document;

    public bool Exists => Fields is not null;

    /// <summary>The document's fields; null when it does not exist.</summary>
    public JsonObject? Fields { get; } = fields;
}

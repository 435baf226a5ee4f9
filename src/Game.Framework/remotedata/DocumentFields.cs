using System.Text.Json;
using System.Text.Json.Nodes;

namespace kolra.remotedata;

/// <summary>
/// The mapping of remote records to documents: each public property is one field of the same name; fields of the
/// classes (the record's queue, key and id) are not part of the document. Integer-keyed maps go through the
/// converters named on their properties.
/// </summary>
public static class DocumentFields
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = false };

    public static JsonObject ToDocument(BaseFirestoreData record) =>
        JsonSerializer.SerializeToNode(record, record.GetType(), Options)!.AsObject();

    /// <summary>The record a document holds; fails with a JSON or format error when a field does not fit.</summary>
    public static BaseFirestoreData FromDocument(JsonObject fields, Type record) =>
        fields.Deserialize(record, Options) as BaseFirestoreData ?? throw new JsonException($"the document reads as no {record.Name}");

    /// <summary>The stored form of one queued value (a number, flag, text, time, list, map or nested record).</summary>
    public static JsonNode? ToValue(object? value) => value is null ? null : JsonSerializer.SerializeToNode(value, value.GetType(), Options);
}

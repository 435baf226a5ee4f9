using System.Text.Json;
using System.Text.Json.Serialization;

namespace kolra.data.json;

/// <summary>
/// Stores an engine asset as a reference text (a path or a name) and reads it back by that text. During a copy the
/// asset is written as an index into the copy's shared table instead, so the copy holds the very same object.
/// </summary>
public abstract class EngineReferenceConverter<T> : JsonConverter<T> where T : class
{
    /// <summary>The asset a stored reference text names, or null.</summary>
    protected abstract T? Resolve(string reference, Type typeToConvert);

    /// <summary>The reference text of an asset, or null when it has none.</summary>
    protected abstract string? ReferenceOf(T value);

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && SharedReferences.Active)
        {
            return (T)SharedReferences.Get(reader.GetInt32());
        }
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"A {typeof(T).Name} is stored as a reference text.");
        }
        var reference = reader.GetString();
        return string.IsNullOrEmpty(reference) ? null : Resolve(reference, typeToConvert);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (SharedReferences.Active)
        {
            writer.WriteNumberValue(SharedReferences.Add(value));
        }
        else if (ReferenceOf(value) is { Length: > 0 } reference)
        {
            writer.WriteStringValue(reference);
        }
        else
        {
            Engine.Log.Warning($"{value} has no reference text; it is stored as none.");
            writer.WriteNullValue();
        }
    }
}

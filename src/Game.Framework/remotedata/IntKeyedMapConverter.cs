using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace kolra.remotedata;

/// <summary>
/// The stored form of a map keyed by 32-bit integers: a map keyed by the decimal text of each key, values as they
/// are. Reading parses every key as a 32-bit integer and converts each value; a stored value that is not a
/// text-keyed map, a key that is not a 32-bit integer or a value that does not convert fails with a format error.
/// </summary>
public abstract class IntKeyedMapConverter<TValue> : JsonConverter<Dictionary<int, TValue>>
{
    public JsonObject ToFirestore(Dictionary<int, TValue> map)
    {
        var stored = new JsonObject();
        foreach (var (key, value) in map)
        {
            stored[key.ToString(CultureInfo.InvariantCulture)] = JsonValue.Create(value);
        }
        return stored;
    }

    public Dictionary<int, TValue> FromFirestore(JsonNode? value)
    {
        if (value is not JsonObject stored)
        {
            throw new FormatException("the stored value is not a text-keyed map");
        }
        var map = new Dictionary<int, TValue>();
        foreach (var (key, entry) in stored)
        {
            if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                throw new FormatException($"the map key \"{key}\" is not a 32-bit integer");
            }
            map[id] = ReadValue(entry ?? throw new FormatException($"the map entry {key} holds nothing"));
        }
        return map;
    }

    /// <summary>One stored value as the map's value type.</summary>
    protected abstract TValue ReadValue(JsonNode entry);

    /// <summary>The text of a stored number (or text), from which numeric values are parsed.</summary>
    protected static string TextOf(JsonNode entry) =>
        entry is JsonValue value && value.GetValueKind() is JsonValueKind.Number or JsonValueKind.String
            ? (value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString())
            : throw new FormatException("the map entry is not a number or text");

    public override Dictionary<int, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        FromFirestore(JsonNode.Parse(ref reader));

    public override void Write(Utf8JsonWriter writer, Dictionary<int, TValue> value, JsonSerializerOptions options) =>
        ToFirestore(value).WriteTo(writer);
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace kolra.remotedata;

/// <summary>A map of 32-bit integers to texts; a stored value that is not a text is taken as its JSON text.</summary>
public sealed class IntStringMapConverter : IntKeyedMapConverter<string>
{
    protected override string ReadValue(JsonNode entry) =>
        entry is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : entry.ToJsonString();
}

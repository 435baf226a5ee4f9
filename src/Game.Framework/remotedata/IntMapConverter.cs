using System.Globalization;
using System.Text.Json.Nodes;

namespace kolra.remotedata;

/// <summary>A map of 32-bit integers to 32-bit integers; a stored value outside the 32-bit range fails.</summary>
public sealed class IntMapConverter : IntKeyedMapConverter<int>
{
    protected override int ReadValue(JsonNode entry) =>
        int.TryParse(TextOf(entry), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"the map value {TextOf(entry)} is not a 32-bit integer");
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace kolra.remotedata;

/// <summary>A map of 32-bit integers to doubles; an integer and a floating-point stored value both read as a double.</summary>
public sealed class IntDoubleMapConverter : IntKeyedMapConverter<double>
{
    protected override double ReadValue(JsonNode entry) =>
        double.TryParse(TextOf(entry), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"the map value {TextOf(entry)} is not a number");
}

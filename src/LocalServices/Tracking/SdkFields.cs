using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using LocalServices.Wire;

namespace LocalServices.Tracking;

/// <summary>The checks of the analytics SDK reports' fields; a field that fails one is refused with 400.</summary>
internal static partial class SdkFields
{
    public const int MaxParameters = 25;
    public const int MaxTextLength = 100;
    public const int MaxDeviceLength = 128;

    /// <summary>Event names, parameter keys and user property names.</summary>
    [GeneratedRegex("^[A-Za-z0-9_]{1,40}$")]
    public static partial Regex Name();

    [GeneratedRegex("^[A-Z]{3}$")]
    public static partial Regex Currency();

    public static string CheckedName(JsonObject body, string field) =>
        JsonFields.Text(body, field, MaxTextLength) is var text && Name().IsMatch(text)
            ? text
            : throw CallRefusedException.BadInput($"{field} is 1 to 40 letters, digits or underscores");

    public static string CheckedCurrency(JsonObject body, string field) =>
        JsonFields.Text(body, field, 3) is var text && Currency().IsMatch(text)
            ? text
            : throw CallRefusedException.BadInput($"{field} is a three-letter currency code");

    /// <summary>
    /// The event's parameters, in the order sent: at most 25, each key a name and each value a text of at most 100
    /// characters, a number or a truth value; none when the field is missing.
    /// </summary>
    public static JsonObject Parameters(JsonObject body)
    {
        var checkedParameters = new JsonObject();
        if (body["parameters"] is null)
        {
            return checkedParameters;
        }
        if (body["parameters"] is not JsonObject parameters)
        {
            throw CallRefusedException.BadInput("parameters is not an object");
        }
        if (parameters.Count > MaxParameters)
        {
            throw CallRefusedException.BadInput($"an event has at most {MaxParameters} parameters");
        }
        foreach (var (key, value) in parameters)
        {
            if (!Name().IsMatch(key))
            {
                throw CallRefusedException.BadInput("a parameter key is 1 to 40 letters, digits or underscores");
            }
            checkedParameters[key] = Value(value);
        }
        return checkedParameters;
    }

    /// <summary>A finite number that is not negative.</summary>
    public static double Amount(JsonObject body, string field) =>
        body[field] is JsonValue value && value.TryGetValue<double>(out var number) && double.IsFinite(number) && number >= 0
            ? number
            : throw CallRefusedException.BadInput($"{field} is a number of at least 0");

    private static JsonNode Value(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.String when value.GetValue<string>().Length <= MaxTextLength => value.DeepClone(),
        JsonValueKind.String => throw CallRefusedException.BadInput($"a parameter's text is at most {MaxTextLength} characters"),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.DeepClone(),
        _ => throw CallRefusedException.BadInput("a parameter's value is a text, a number or a truth value"),
    };
}

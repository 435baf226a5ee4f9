using System.Text.Json.Nodes;

namespace LocalServices.Wire;

/// <summary>Reads the named values of a request's JSON object; a value of the wrong type, size or range is refused.</summary>
public static class JsonFields
{
    /// <summary>The text, or null when the field is missing or null.</summary>
    public static string? OptionalText(JsonObject data, string field, int maxLength)
    {
        var node = data[field];
        if (node is null)
        {
            return null;
        }
        string? text;
        try
        {
            text = node is JsonValue value && value.TryGetValue<string>(out var read) ? read : null;
        }
        catch (InvalidOperationException)
        {
            throw CallRefusedException.BadInput($"{field} is not valid text");
        }
        if (text is null)
        {
            throw CallRefusedException.BadInput($"{field} is not a text");
        }
        return text.Length <= maxLength ? text : throw CallRefusedException.BadInput($"{field} is longer than {maxLength}");
    }

    public static string Text(JsonObject data, string field, int maxLength) =>
        OptionalText(data, field, maxLength) ?? throw CallRefusedException.BadInput($"missing {field}");

    public static int Int(JsonObject data, string field, int min, int max) =>
        IntIn(data[field] ?? throw CallRefusedException.BadInput($"missing {field}"), field, min, max);

    /// <summary>A list of at most <paramref name="maxCount"/> whole numbers, each within the range.</summary>
    public static List<int> IntList(JsonObject data, string field, int maxCount, int min, int max)
    {
        var items = data[field] as JsonArray ?? throw CallRefusedException.BadInput($"{field} is not a list");
        if (items.Count > maxCount)
        {
            throw CallRefusedException.BadInput($"{field} holds more than {maxCount} values");
        }
        return items.Select(item => IntIn(item ?? throw CallRefusedException.BadInput($"a null in {field}"), field, min, max)).ToList();
    }

    private static int IntIn(JsonNode node, string field, int min, int max)
    {
        if (node is not JsonValue value || !value.TryGetValue<int>(out var number))
        {
            throw CallRefusedException.BadInput($"{field} is not a whole number");
        }
        return number >= min && number <= max ? number : throw CallRefusedException.BadInput($"{field} is out of range");
    }
}

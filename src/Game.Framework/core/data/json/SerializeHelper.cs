using System.Text.Json;

namespace kolra.data.json;

/// <summary>Typed JSON text of records through the one shared stored-fields serializer.</summary>
public static class SerializeHelper
{
    /// <summary>Compact JSON of <paramref name="instance"/> taken as its declared class.</summary>
    public static string Serialize<T>(T instance) => JsonSerializer.Serialize(instance, StoredFields.Options);

    /// <summary>A new <typeparamref name="T"/> from JSON; the empty value of T when the text does not read.</summary>
    public static T? Deserialize<T>(string json)
    {
        try
        {
            return StoredFields.FromJson<T>(json);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentNullException)
        {
            return default;
        }
    }
}

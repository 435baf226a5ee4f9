using System.Text.Json;

namespace LocalServices;

/// <summary>Reads a catalogue shipped inside the services as a JSON resource, its member names matched without regard to case.</summary>
internal static class ShippedCatalogue
{
    private static readonly JsonSerializerOptions s_reading = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The catalogue of the resource; <paramref name="what"/> names it in the failure of a missing or empty resource.</summary>
    public static T Read<T>(string resourceName, string what)
    {
        using var stream = typeof(ShippedCatalogue).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"The {what} is not shipped with the services.");
        return JsonSerializer.Deserialize<T>(stream, s_reading)
            ?? throw new InvalidOperationException($"The shipped {what} is empty.");
    }
}

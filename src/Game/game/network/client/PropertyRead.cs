using Engine;

namespace game.network.client;

/// <summary>Reads one typed property value: the default when absent, and the default with a warning when of another type.</summary>
public static class PropertyRead
{
    public static T Value<T>(IReadOnlyDictionary<string, object?> properties, string key, T fallback, string owner)
    {
        if (!properties.TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }
        if (value is T typed)
        {
            return typed;
        }
        Log.Warning($"Property {key} of {owner} holds a {value.GetType().Name}, not a {typeof(T).Name}; read as its default.");
        return fallback;
    }
}

namespace kolra.util;

/// <summary>Get-or-add and filtering over dictionaries.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// The value under the key, stored first when missing: the factory's result for the key, or without a factory a
    /// new default-constructed value (zero for numbers). A null key gives none and changes nothing.
    /// </summary>
    public static TValue? GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TKey, TValue>? factory = null)
    {
        if (key is null)
        {
            return default;
        }
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = factory is null ? Activator.CreateInstance<TValue>() : factory(key);
            dictionary[key] = value;
        }
        return value;
    }

    /// <inheritdoc cref="GetOrCreate{TKey, TValue}(IDictionary{TKey, TValue}, TKey, Func{TKey, TValue}?)"/>
    public static TValue? GetOrInit<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue>? factory = null) =>
        dictionary.GetOrCreate(key, factory is null ? null : _ => factory());

    /// <summary>A new dictionary of the entries whose key passes the predicate; the source is unchanged.</summary>
    public static Dictionary<TKey, TValue> FilterKeys<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Func<TKey, bool> predicate)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in dictionary)
        {
            if (predicate(key))
            {
                result[key] = value;
            }
        }
        return result;
    }
}

using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace kolra.data.json;

/// <summary>
/// The JSON form of stored fields, shared by record copies, data assets and remote records. Stored are public
/// fields and members marked <see cref="JsonIncludeAttribute"/>; members marked <see cref="JsonIgnoreAttribute"/>
/// and computed properties are not. Objects are written as their run-time class; sprites, templates and data assets
/// they point to are written as references (paths) and resolved by path when read.
/// </summary>
public static class StoredFields
{
    private static Narrowed? s_options;

    /// <summary>The engine's data options narrowed to stored members; rebuilt when the engine's options change.</summary>
    public static JsonSerializerOptions Options
    {
        get
        {
            var source = Resources.JsonOptions;
            // One pair is read and replaced whole, so threads never see options narrowed from another source.
            if (Volatile.Read(ref s_options) is { } built && ReferenceEquals(built.Source, source))
            {
                return built.Options;
            }
            var narrowed = new JsonSerializerOptions(source)
            {
                TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
            };
            Volatile.Write(ref s_options, new Narrowed(source, narrowed));
            return narrowed;
        }
    }

    /// <summary>Options narrowed from the engine's <paramref name="Source"/> options.</summary>
    private sealed record Narrowed(JsonSerializerOptions Source, JsonSerializerOptions Options);

    /// <summary>The stored fields of <paramref name="value"/>, as its run-time class, in compact JSON.</summary>
    public static string ToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Reads a <paramref name="type"/> from JSON; fails with a <see cref="JsonException"/> on malformed text.</summary>
    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// A new object of the source's run-time class with every stored field copied: nested records and lists are new,
    /// engine assets (sprites, templates, data assets) are the source's own; members that are not stored start empty.
    /// </summary>
    public static T Copy<T>(T source) where T : class
    {
        var type = source.GetType();
        using var scope = SharedReferences.Open();
        return (T)(FromJson(ToJson(source), type)
            ?? throw new JsonException($"A copy of {type.Name} read back as null."));
    }

    private static void KeepStoredMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i];
            if (member.AttributeProvider is PropertyInfo property && IsComputed(member, property))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    private static bool IsComputed(JsonPropertyInfo member, PropertyInfo property) =>
        member.Set is null && member.AssociatedParameter is null && !property.IsDefined(typeof(JsonIncludeAttribute), true);
}

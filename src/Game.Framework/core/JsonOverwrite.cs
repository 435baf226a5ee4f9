using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>
/// Fills an existing object from JSON text by replacing only the members the text names: a named list or value is
/// replaced whole, a named object member that already holds an object is filled the same way, and members the text
/// does not name keep their values. Members are public fields and settable properties, matched by name as the
/// engine's data files are (<see cref="Resources.JsonOptions"/>). Either every named member changes or none does.
/// </summary>
public static class JsonOverwrite
{
    /// <summary>Fills <paramref name="target"/>; fails with a <see cref="JsonException"/> and changes nothing when the text does not fit.</summary>
    public static void Apply(object target, string json)
    {
        var node = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The text is not a JSON object.");
        var changes = new List<Action>();
        Plan(target, node, Resources.JsonOptions, changes);
        foreach (var change in changes)
        {
            change();
        }
    }

    private static void Plan(object target, JsonObject json, JsonSerializerOptions options, List<Action> changes)
    {
        foreach (var (name, value) in json)
        {
            if (FindMember(target.GetType(), name, options) is not { } member)
            {
                continue;
            }
            var type = MemberType(member);
            if (value is JsonObject nested && IsFilledInPlace(type) && Read(member, target) is { } current)
            {
                Plan(current, nested, options, changes);
                continue;
            }
            if (value is null && type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            {
                throw new JsonException($"{name} cannot be null.");
            }
            var replacement = value?.Deserialize(type, options);
            changes.Add(() => Write(member, target, replacement));
        }
    }

    private static bool IsFilledInPlace(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static MemberInfo? FindMember(Type type, string name, JsonSerializerOptions options)
    {
        var comparison = options.PropertyNameCaseInsensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        return type.GetFields(flags).Cast<MemberInfo>()
            .Concat(type.GetProperties(flags).Where(property => property.CanWrite && property.GetIndexParameters().Length == 0))
            .FirstOrDefault(member => !member.IsDefined(typeof(JsonIgnoreAttribute)) && string.Equals(JsonName(member), name, comparison));
    }

    private static string JsonName(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    private static Type MemberType(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static object? Read(MemberInfo member, object target) =>
        member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    private static void Write(MemberInfo member, object target, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, value);
        }
    }
}

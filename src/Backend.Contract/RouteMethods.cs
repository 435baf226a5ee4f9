using System.Reflection;
using Backend.Contract.Routes;

namespace Backend.Contract;

/// <summary>The HTTP method the contract states for each route template: "GET" or "POST".</summary>
public static class RouteMethods
{
    public const string Get = "GET";
    public const string Post = "POST";

    private static readonly IReadOnlyDictionary<string, string> s_byTemplate = typeof(UserRoutes).Assembly.GetTypes()
        .Where(static type => type.Namespace == typeof(UserRoutes).Namespace && type.IsAbstract && type.IsSealed)
        .SelectMany(static type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(static field => field.IsLiteral && field.FieldType == typeof(string))
        .ToDictionary(static field => (string)field.GetRawConstantValue()!, MethodOf, StringComparer.Ordinal);

    /// <summary>The method of the route template; none for a template the contract does not name.</summary>
    public static string? Of(string template) => s_byTemplate.GetValueOrDefault(template);

    private static string MethodOf(FieldInfo field) =>
        field.IsDefined(typeof(GetAttribute)) ? Get
        : field.IsDefined(typeof(PostAttribute)) ? Post
        : throw new InvalidOperationException($"The route {field.DeclaringType!.Name}.{field.Name} states no method.");
}

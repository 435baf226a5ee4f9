using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>Popup names mapped to the templates (see <see cref="Templates"/>) each show request copies.</summary>
public static class PopupDatabase
{
    private static readonly ConcurrentDictionary<string, string> s_templates = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="name"/> to copy the template <paramref name="templateName"/> (by default the same name).</summary>
    public static void Register(string name, string? templateName = null) => s_templates[name] = templateName ?? name;

    /// <summary>Registers a popup and its template builder in one go.</summary>
    public static void Register(string name, Action<SceneObject> build)
    {
        Templates.Register(name, build);
        s_templates[name] = name;
    }

    public static bool Contains(string name) => s_templates.ContainsKey(name);

    /// <summary>The names of every popup registered so far.</summary>
    public static IReadOnlyCollection<string> Names => (IReadOnlyCollection<string>)s_templates.Keys;

    public static string? TemplateOf(string name) => s_templates.TryGetValue(name, out var template) ? template : null;
}

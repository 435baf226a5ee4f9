using System.Collections.Concurrent;

namespace Engine;

/// <summary>Scene builders by name. A builder fills a freshly created, active scene with its objects.</summary>
public static class SceneRegistry
{
    private static readonly ConcurrentDictionary<string, Action<Scene>> s_builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action<Scene> build) => s_builders[name] = build;

    public static bool Contains(string name) => s_builders.ContainsKey(name);

    public static IEnumerable<string> Names => s_builders.Keys.OrderBy(n => n, StringComparer.Ordinal);

    internal static Action<Scene> Get(string name) =>
        s_builders.TryGetValue(name, out var build) ? build : throw new KeyNotFoundException($"No scene named \"{name}\" is registered.");
}

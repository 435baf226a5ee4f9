using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Named template trees. A builder fills a detached root object (outside every scene, so it never runs hooks);
/// builders are registered for the whole process, and each world builds the tree on its first use there and clones it
/// with <see cref="World.Instantiate(SceneObject, Transform?)"/>, so no world sees another's template objects.
/// </summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<string, Action<SceneObject>> s_builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of a name; the current world builds that tree afresh at its next use.</summary>
    public static void Register(string name, Action<SceneObject> build)
    {
        s_builders[name] = build;
        World.Current?.State<Built>().trees.Remove(name);
    }

    public static bool Contains(string name) => s_builders.ContainsKey(name);

    /// <summary>The current world's tree of the name, built on its first use there (each time when no world is current).</summary>
    public static SceneObject Get(string name)
    {
        var built = World.CurrentStateOrNew<Built>().trees;
        if (built.TryGetValue(name, out var tree) && tree.IsAlive())
        {
            return tree;
        }
        if (!s_builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No template named \"{name}\" is registered.");
        }
        var root = SceneObject.CreateDetached(name);
        build(root);
        built[name] = root;
        return root;
    }

    /// <summary>Forgets the current world's built trees so the next use builds afresh (tests).</summary>
    public static void ResetBuilt() => World.CurrentState<Built>().trees.Clear();

    /// <summary>The trees one world has built.</summary>
    private sealed class Built
    {
        public readonly Dictionary<string, SceneObject> trees = new(StringComparer.Ordinal);
    }
}

namespace Engine;

/// <summary>
/// Named template trees. A builder fills a detached root object (outside every scene, so it never runs hooks);
/// the tree is built on first use and cloned by <see cref="World.Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<SceneObject>> s_builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> s_built = new(StringComparer.Ordinal);

    public static void Register(string name, Action<SceneObject> build)
    {
        s_builders[name] = build;
        s_built.Remove(name);
    }

    public static bool Contains(string name) => s_builders.ContainsKey(name);

    public static SceneObject Get(string name)
    {
        if (s_built.TryGetValue(name, out var built) && built.IsAlive())
        {
            return built;
        }
        if (!s_builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No template named \"{name}\" is registered.");
        }
        var root = SceneObject.CreateDetached(name);
        build(root);
        s_built[name] = root;
        return root;
    }

    /// <summary>Forgets built trees so the next use builds afresh (tests).</summary>
    public static void ResetBuilt() => s_built.Clear();
}

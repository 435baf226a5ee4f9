using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a component type overrides, so the world only iterates components that need it.</summary>
internal static class HookOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_cache = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => s_cache.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}

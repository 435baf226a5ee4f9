/*
 * Keeps a process-wide map from showcase name to type, which Discover fills by reflection and the
 * other members read. Discover therefore has to run before a name can be listed or created. Create
 * builds a new instance on each call, so callers share no step list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Showcases;

/// <summary>Finds the showcases of the given assemblies and registers each as a scene named after it.</summary>
public static class ShowcaseCatalog
{
    private static readonly ConcurrentDictionary<string, Type> s_types = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => s_types.Keys.OrderBy(n => n, StringComparer.Ordinal);

    public static void Discover(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Both Activator calls need a concrete type with a public parameterless
                // constructor; other types are skipped silently.
                if (!type.IsAbstract && typeof(Showcase).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
                {
                    // The name is an instance property, so a throwaway instance is made to read
                    // it.
                    var name = ((Showcase)Activator.CreateInstance(type)!).Name;
                    // A repeated name replaces the earlier type, so discovering an assembly twice
                    // does no harm.
                    s_types[name] = type;
                }
            }
        }
    }

    public static bool Contains(string name) => s_types.ContainsKey(name);

    public static Showcase Create(string name) =>
        s_types.TryGetValue(name, out var type) ? (Showcase)Activator.CreateInstance(type)! : throw new KeyNotFoundException($"No showcase named \"{name}\".");
}

using System.Collections.Concurrent;
using System.Reflection;

namespace kolra.util;

/// <summary>
/// Creates objects by class name, as saved data names the classes of inventory items. Only public classes of the
/// framework's own module, or classes registered under a name (the game's, which live above the framework), that are
/// of the asked-for type are created, so a name read from a save cannot build anything else.
/// </summary>
public static class TypeActivator
{
    private static readonly ConcurrentDictionary<string, Type> s_registered = new(StringComparer.Ordinal);
    private static Assembly? s_module;

    /// <summary>Makes the class the one created for that name.</summary>
    public static void Register(string name, Type type) => s_registered[name] = type;

    /// <summary>The first loaded module, in load order, whose full name contains the text; null if none.</summary>
    public static Assembly? FindModule(string text) =>
        AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(assembly => assembly.FullName?.Contains(text, StringComparison.Ordinal) == true);

    /// <summary>
    /// A new default-constructed object of the class registered under that name, else of the module's class of that
    /// full name, as <typeparamref name="T"/>; null when there is no such public class. A class that is not a <typeparamref name="T"/> is a programming error
    /// (<see cref="InvalidCastException"/>) and is never constructed.
    /// </summary>
    public static T? CreateInstance<T>(string fullName)
        where T : class
    {
        s_module ??= typeof(TypeActivator).Assembly;
        var type = s_registered.GetValueOrDefault(fullName) ?? s_module.GetType(fullName, throwOnError: false);
        if (type is null || !type.IsVisible)
        {
            return null;
        }
        if (!typeof(T).IsAssignableFrom(type))
        {
            throw new InvalidCastException($"Class {fullName} is not a {typeof(T).Name}.");
        }
        return (T)Activator.CreateInstance(type)!;
    }
}

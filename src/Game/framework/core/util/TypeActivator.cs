using System.Reflection;

namespace kolra;

/// <summary>
/// Creates objects by class name, as saved data names the classes of inventory items. Only public classes of the
/// framework's own module that are of the asked-for type are created, so a name read from a save cannot build anything else.
/// </summary>
public static class TypeActivator
{
    private static Assembly? s_module;

    /// <summary>The first loaded module, in load order, whose full name contains the text; null if none.</summary>
    public static Assembly? FindModule(string text) =>
        AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(assembly => assembly.FullName?.Contains(text, StringComparison.Ordinal) == true);

    /// <summary>
    /// A new default-constructed object of the class of that full name, as <typeparamref name="T"/>; null when the module
    /// has no public class of that name. A class that is not a <typeparamref name="T"/> is a programming error
    /// (<see cref="InvalidCastException"/>) and is never constructed.
    /// </summary>
    public static T? CreateInstance<T>(string fullName)
        where T : class
    {
        s_module ??= typeof(TypeActivator).Assembly;
        var type = s_module.GetType(fullName, throwOnError: false);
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

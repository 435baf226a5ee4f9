using System.Reflection;
using Engine;

namespace game.network.client;

/// <summary>
/// Runs a remote call on an object: the first public instance method of that name marked <see cref="RemoteCallAttribute"/>
/// on one of its components whose parameters take the call's arguments. No other method runs, so a peer cannot reach
/// the rest of a component by naming it. Lookups are cached per component type and name. A call that fits no method,
/// or whose method fails, is dropped with a warning.
/// </summary>
public sealed class RemoteCallTable
{
    private readonly Dictionary<(Type, string), MethodInfo[]> _methods = new();

    public bool Invoke(SceneObject target, string method, object?[] arguments)
    {
        foreach (var component in target.GetComponents<Component>())
        {
            foreach (var candidate in Lookup(component.GetType(), method))
            {
                if (!Fits(candidate, arguments))
                {
                    continue;
                }
                try
                {
                    candidate.Invoke(component, arguments);
                }
                catch (TargetInvocationException exception)
                {
                    Log.Warning($"Remote call {method} on {target.Name} failed: {exception.InnerException?.Message}");
                }
                return true;
            }
        }
        Log.Warning($"Remote call {method} with {arguments.Length} arguments fits no method on {target.Name}; dropped.");
        return false;
    }

    private MethodInfo[] Lookup(Type type, string method)
    {
        if (!_methods.TryGetValue((type, method), out var methods))
        {
            methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(info => info.Name == method && Attribute.IsDefined(info, typeof(RemoteCallAttribute), inherit: true))
                .ToArray();
            _methods[(type, method)] = methods;
        }
        return methods;
    }

    private static bool Fits(MethodInfo method, object?[] arguments)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != arguments.Length)
        {
            return false;
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var argument = arguments[i];
            if (argument is null ? type.IsValueType && Nullable.GetUnderlyingType(type) is null : !type.IsInstanceOfType(argument))
            {
                return false;
            }
        }
        return true;
    }
}

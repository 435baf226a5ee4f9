using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Makes components. The memory of each component type is taken in runs of instances allocated one after another, and
/// an instance is constructed only when it is handed out, so components of one type lie side by side and the
/// per-frame hooks, which walk them in the order they were added, touch few cache lines. A run grows from 4 to 64
/// instances as a type is used more, so a type made once keeps at most three spare instances.
/// </summary>
internal static class ComponentAllocator
{
    private const int FirstRun = 4;
    private const int LongestRun = 64;

    private static readonly ConcurrentDictionary<Type, Action<Component>> s_constructors = new();

    // Each thread keeps its own runs, so making a component takes no lock.
    [ThreadStatic] private static Dictionary<Type, Run>? t_runs;

    public static T New<T>() where T : Component => (T)New(typeof(T));

    public static Component New(Type type)
    {
        var runs = t_runs ??= new Dictionary<Type, Run>();
        if (!runs.TryGetValue(type, out var run))
        {
            run = new Run(type);
            runs.Add(type, run);
        }
        return run.Next();
    }

    private sealed class Run(Type type)
    {
        private readonly Action<Component> _construct = s_constructors.GetOrAdd(type, ConstructorOf);
        private Component[] _spare = [];
        private int _next;

        public Component Next()
        {
            if (_next == _spare.Length)
            {
                Refill();
            }
            var component = _spare[_next];
            _spare[_next++] = null!;
            _construct(component);
            return component;
        }

        private void Refill()
        {
            var length = Math.Clamp(_spare.Length * 2, FirstRun, LongestRun);
            if (_spare.Length != length)
            {
                _spare = new Component[length];
            }
            for (var i = 0; i < length; i++)
            {
                _spare[i] = (Component)RuntimeHelpers.GetUninitializedObject(type);
            }
            _next = 0;
        }
    }

    /// <summary>
    /// The constructor of a component type run on an instance already allocated: compiled where the runtime makes code,
    /// called through a reflection invoker where it makes none.
    /// </summary>
    private static Action<Component> ConstructorOf(Type type)
    {
        if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be made.", nameof(type));
        }
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException($"{type.Name} has no constructor without parameters.");
        return RuntimeFeature.IsDynamicCodeSupported ? Compiled(constructor) : Invoked(constructor);
    }

    internal static Action<Component> Invoked(ConstructorInfo constructor) =>
        component => constructor.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);

    internal static Action<Component> Compiled(ConstructorInfo constructor)
    {
        var type = constructor.DeclaringType!;
        var method = new DynamicMethod("Construct" + type.Name, null, [typeof(Component)], typeof(ComponentAllocator).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Call, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component>>();
    }
}

using System.Collections.Concurrent;

namespace Engine;

public sealed partial class World
{
    private readonly ConcurrentDictionary<Type, object> _state = new();

    /// <summary>
    /// This world's own instance of <typeparamref name="T"/>, made by <paramref name="create"/> on first use and kept
    /// until the world is disposed. Game state that changes during a run lives here, so two worlds in one process
    /// never share it and a new world starts from clean state. Safe to call from any thread; when two threads make the
    /// first instance at once, both get the one that was stored.
    /// </summary>
    public T State<T>(Func<T> create) where T : class =>
        (T)_state.GetOrAdd(typeof(T), static (_, make) => make(), create);

    /// <inheritdoc cref="State{T}(Func{T})"/>
    public T State<T>() where T : class, new() => State(static () => new T());

    /// <summary>The current world's instance of <typeparamref name="T"/>; throws when no world is current.</summary>
    public static T CurrentState<T>() where T : class, new() => Require().State<T>();

    /// <summary>
    /// The current world's instance of <typeparamref name="T"/>, or, with no world current, a fresh default instance
    /// that nothing keeps (reads then see the defaults, and what is written to it is lost).
    /// </summary>
    public static T CurrentStateOrNew<T>() where T : class, new() => Current?.State<T>() ?? new T();
}

using System.Runtime.CompilerServices;

namespace Engine;

public sealed partial class World
{
    // Each state type's instance by the type's slot; written under the lock, read without it.
    private object?[] _states = new object?[16];
    private readonly Lock _statesLock = new();

    private static int s_stateSlots;

    /// <summary>A slot of its own for each type that states are kept by.</summary>
    private static class StateSlot<T>
    {
        public static readonly int index = Interlocked.Increment(ref s_stateSlots) - 1;
    }

    /// <summary>
    /// This world's own instance of <typeparamref name="T"/>, made by <paramref name="create"/> on first use and kept
    /// until the world is disposed. Game state that changes during a run lives here, so two worlds in one process
    /// never share it and a new world starts from clean state. Safe to call from any thread; when two threads make the
    /// first instance at once, both get the one that was stored.
    /// </summary>
    public T State<T>(Func<T> create) where T : class
    {
        var slot = StateSlot<T>.index;
        var states = Volatile.Read(ref _states);
        if (slot < states.Length && Volatile.Read(ref states[slot]) is { } kept)
        {
            return Unsafe.As<T>(kept);
        }
        return Keep(slot, create());
    }

    /// <summary>Stores a made instance in its slot, unless another thread stored one first, and gives the stored one.</summary>
    private T Keep<T>(int slot, T made) where T : class
    {
        lock (_statesLock)
        {
            var states = _states;
            if (slot < states.Length && states[slot] is { } first)
            {
                return Unsafe.As<T>(first);
            }
            if (slot >= states.Length)
            {
                var larger = new object?[Math.Max(slot + 1, states.Length * 2)];
                Array.Copy(states, larger, states.Length);
                states = larger;
            }
            Volatile.Write(ref states[slot], made);
            Volatile.Write(ref _states, states);
            return made;
        }
    }

    /// <summary>Forgets every state instance.</summary>
    private void ClearStates()
    {
        lock (_statesLock)
        {
            Array.Clear(_states);
        }
    }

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

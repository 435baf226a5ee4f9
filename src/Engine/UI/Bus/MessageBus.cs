namespace Engine.UI;

/// <summary>
/// Named game events and typed messages. Listeners are called in the order they listened; a listener may
/// unlisten (or listen) while a send runs, which takes effect from the next send. A failing listener is logged and
/// the others still run.
/// </summary>
public sealed class MessageBus
{
    private readonly Dictionary<string, List<Action>> _events = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Delegate>> _messages = new();

    /// <summary>The bus of the running world's UI.</summary>
    public static MessageBus Current => UiSystem.Require().Bus;

    public void Listen(string gameEvent, Action listener) => ListOf(_events, gameEvent).Add(listener);

    public void Unlisten(string gameEvent, Action listener)
    {
        if (_events.TryGetValue(gameEvent, out var listeners))
        {
            listeners.Remove(listener);
        }
    }

    public void Send(string gameEvent)
    {
        if (_events.TryGetValue(gameEvent, out var listeners))
        {
            foreach (var listener in listeners.ToArray())
            {
                Run(gameEvent, listener);
            }
        }
    }

    public void Listen<T>(Action<T> listener) => ListOf(_messages, typeof(T)).Add(listener);

    public void Unlisten<T>(Action<T> listener)
    {
        if (_messages.TryGetValue(typeof(T), out var listeners))
        {
            listeners.Remove(listener);
        }
    }

    public void Send<T>(T message)
    {
        if (_messages.TryGetValue(typeof(T), out var listeners))
        {
            foreach (var listener in listeners.ToArray())
            {
                Run(typeof(T).Name, () => ((Action<T>)listener)(message));
            }
        }
    }

    public int ListenerCount(string gameEvent) => _events.TryGetValue(gameEvent, out var listeners) ? listeners.Count : 0;

    public int ListenerCount<T>() => _messages.TryGetValue(typeof(T), out var listeners) ? listeners.Count : 0;

    internal void Clear()
    {
        _events.Clear();
        _messages.Clear();
    }

    private static void Run(string what, Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception ex)
        {
            Log.Error($"A listener of \"{what}\" failed: {ex}");
        }
    }

    private static List<TValue> ListOf<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<TValue>();
            map[key] = list;
        }
        return list;
    }
}

namespace kolra.util;

/// <summary>
/// Publish and subscribe under named scopes. Observers are told at most once per <see cref="Notify"/> however many of
/// the notified scopes they are registered under; listeners are callbacks under a key (a scope) and run once per
/// occurrence of their key among the notified scopes. Operations given no scope use <see cref="kDefaultScope"/>.
/// Each scope's list is walked on a snapshot taken when the scope is reached. Main thread only.
/// </summary>
public sealed class ScopedObserverHub<T> where T : class, INotifySource
{
    /// <summary>The scope of subscriptions and notifications that name none.</summary>
    public const string kDefaultScope = "default";

    private static readonly string[] s_defaultScopes = [kDefaultScope];

    private readonly Dictionary<string, List<IScopeObserver>> observersByScope = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<T>>> listenersByScope = new(StringComparer.Ordinal);
    private readonly List<NotifyScratch> _scratch = new();
    private int _depth;

    public void Subscribe(IScopeObserver observer, params string[] scopes) => Subscribe(observer, false, scopes);

    /// <summary>Registers the observer under each scope, at the front with <paramref name="insertFirst"/>; an entry already there keeps its place.</summary>
    public void Subscribe(IScopeObserver observer, bool insertFirst, params string[] scopes)
    {
        foreach (var scope in scopes.Length == 0 ? s_defaultScopes : scopes)
        {
            var observers = ObserversOf(scope);
            if (observers.Contains(observer))
            {
                continue;
            }
            if (insertFirst)
            {
                observers.Insert(0, observer);
            }
            else
            {
                observers.Add(observer);
            }
        }
    }

    public void AddListener(string key, Action<T> callback)
    {
        var listeners = ListenersOf(key);
        if (!listeners.Contains(callback))
        {
            listeners.Add(callback);
        }
    }

    public void RemoveObserver(IScopeObserver observer)
    {
        foreach (var observers in observersByScope.Values)
        {
            observers.Remove(observer);
        }
    }

    /// <summary>Removes the first callback equal to this one (same method on the same object).</summary>
    public void RemoveListener(string key, Action<T> callback) => ListenersOf(key).Remove(callback);

    /// <summary>
    /// Tells the observers and listeners of each scope in order (the default scope when none is given). A failing
    /// subscriber ends the notification and the failure reaches the caller. Allocates nothing once its buffers have
    /// grown: each nesting depth of notifications keeps its own snapshot lists and set of observers told.
    /// </summary>
    public void Notify(T source, params ReadOnlySpan<string> scopes)
    {
        var working = scopes.Length == 0 ? s_defaultScopes : scopes;
        if (_depth == _scratch.Count)
        {
            _scratch.Add(new NotifyScratch());
        }
        var scratch = _scratch[_depth++];
        try
        {
            foreach (var scope in working)
            {
                if (observersByScope.TryGetValue(scope, out var observers))
                {
                    scratch.observers.AddRange(observers);
                }
                foreach (var observer in scratch.observers)
                {
                    if (scratch.notified.Add(observer))
                    {
                        observer.OnNotify(source, scopes);
                    }
                }
                scratch.observers.Clear();
                if (listenersByScope.TryGetValue(scope, out var listeners))
                {
                    scratch.listeners.AddRange(listeners);
                }
                foreach (var listener in scratch.listeners)
                {
                    listener(source);
                }
                scratch.listeners.Clear();
            }
        }
        finally
        {
            scratch.Clear();
            _depth--;
        }
    }

    /// <summary>The scope's observers in notification order (made empty on first use).</summary>
    public List<IScopeObserver> ObserversOf(string scope) => ListOf(observersByScope, scope);

    /// <summary>The key's listeners in call order (made empty on first use).</summary>
    public List<Action<T>> ListenersOf(string key) => ListOf(listenersByScope, key);

    private static List<TItem> ListOf<TItem>(Dictionary<string, List<TItem>> lists, string scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        return lists.GetOrCreate(scope, static _ => new List<TItem>())!;
    }

    /// <summary>The snapshots and the set of observers told of one notification in progress.</summary>
    private sealed class NotifyScratch
    {
        public readonly HashSet<IScopeObserver> notified = new(ReferenceEqualityComparer.Instance);
        public readonly List<IScopeObserver> observers = new();
        public readonly List<Action<T>> listeners = new();

        public void Clear()
        {
            notified.Clear();
            observers.Clear();
            listeners.Clear();
        }
    }
}

using Engine.UI;

namespace kolra.util;

/// <summary>
/// An event with a UI rectangle argument. Persistent listeners come with the scene or template that built the object;
/// listeners added by code at run time can all be removed at once, leaving the persistent ones.
/// </summary>
public sealed class RectEvent
{
    private readonly List<Action<RectTransform>> _persistent = [];
    private readonly List<Action<RectTransform>> _runtime = [];

    public int ListenerCount => _persistent.Count + _runtime.Count;

    /// <summary>Adds a listener that belongs to the object's set-up and stays for its life.</summary>
    public void AddPersistentListener(Action<RectTransform> listener) => _persistent.Add(listener);

    public void AddListener(Action<RectTransform> listener) => _runtime.Add(listener);

    public void RemoveListener(Action<RectTransform> listener) => _runtime.Remove(listener);

    /// <summary>Removes every listener added at run time; the persistent ones stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Calls the persistent listeners, then the run-time ones, each in the order they were added.</summary>
    public void Invoke(RectTransform rect)
    {
        foreach (var listener in _persistent.Concat(_runtime).ToArray())
        {
            listener(rect);
        }
    }

    /// <summary>A new event with the same persistent listeners, for a copy of the object that owns this one.</summary>
    public RectEvent CopyPersistent()
    {
        var copy = new RectEvent();
        copy._persistent.AddRange(_persistent);
        return copy;
    }
}

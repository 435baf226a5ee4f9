namespace Engine.UI;

/// <summary>Sends an event to the components of an object, or of the first ancestor that handles it.</summary>
public static class ExecuteEvents
{
    /// <summary>Runs <paramref name="action"/> on every enabled handler of <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> action) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive())
        {
            return false;
        }
        var handled = false;
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                handled = true;
                try
                {
                    action(handler);
                }
                catch (Exception ex)
                {
                    Log.Error($"{typeof(T).Name} on {target.Name} failed: {ex}");
                }
            }
        }
        return handled;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            if (CanHandle<T>(current))
            {
                return current;
            }
        }
        return null;
    }

    /// <summary>Sends the event to the first object upwards from <paramref name="start"/> that handles it; returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, Action<T> action) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, action);
        return target;
    }

    public static bool CanHandle<T>(SceneObject target) where T : class, IEventSystemHandler =>
        target.GetComponents<T>().Any(static h => h is Component { IsActiveAndEnabled: true });
}

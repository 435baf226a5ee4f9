/*
 * Tears down objects and components, at once or at the end of a frame. With a current world,
 * Destroy only adds to a list; FlushDestroys moves the timed entries that are due onto the pending
 * list and hands each pending entry to DestroyImmediate. That deals with a component directly and
 * with a scene object through DestroyObject, which goes through its components and then its
 * subtree.
 */
namespace Engine;

public sealed partial class World
{
    private readonly List<EngineObject> _pendingDestroys = new();
    private readonly List<(EngineObject Target, double At)> _timedDestroys = new();

    /// <summary>Destroys an object or component at the end of the current (or next) frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!target.IsAlive())
        {
            return;
        }
        var world = Current;
        // Without a world there is no end of frame to wait for.
        if (world is null)
        {
            DestroyImmediate(target);
            return;
        }
        world._pendingDestroys.Add(target);
    }

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled game time.</summary>
    public static void Destroy(EngineObject? target, double delaySeconds)
    {
        if (!target.IsAlive())
        {
            return;
        }
        var world = Require();
        world._timedDestroys.Add((target, world.Clock.Now + delaySeconds));
    }

    /// <summary>Destroys now: disable and destroy hooks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive())
        {
            return;
        }
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Component component:
                DestroyComponent(component);
                component.SceneObject.DetachComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyObject(SceneObject obj)
    {
        // Turns the whole subtree off first, while its links and components are still in place.
        obj.SetActive(false);
        // Loops over a copy, because the hooks run here can change the component array.
        foreach (var component in obj.Components.ToArray())
        {
            DestroyComponent(component);
        }
        // Goes backwards because each child takes itself out of this list while it is destroyed.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyObject(obj.Transform.GetChild(i).SceneObject);
        }
        obj.RemoveFromSceneRoots();
        obj.Transform.DetachForDestroy();
        obj.IsDestroyed = true;
    }

    private static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.EnabledHooked)
        {
            component.EnabledHooked = false;
            component.StopAllRoutines();
            Current?.Unregister(component);
            SafeHook(component, static c => c.OnDisable(), "OnDisable");
        }
        // Set between the two hooks: OnDisable still sees a live component, while a repeated call
        // from inside OnDestroy returns at the check above. A component that never awoke gets no
        // OnDestroy.
        component.IsDestroyed = true;
        if (component.Awoken)
        {
            SafeHook(component, static c => c.OnDestroy(), "OnDestroy");
        }
    }

    /// <summary>
    /// An exception from the hook is logged and goes no further, so the teardown carries on with
    /// the next step.
    /// </summary>
    private static void SafeHook(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (Exception ex)
        {
            Log.Error($"{name} of {component.GetType().Name} on {component.Name} failed: {ex}");
        }
    }

    private void FlushDestroys()
    {
        if (_timedDestroys.Count > 0)
        {
            // Goes backwards so that RemoveAt shifts only entries already checked; if entries 0
            // and 2 are due, 2 is queued before 0.
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].At <= Clock.Now)
                {
                    _pendingDestroys.Add(_timedDestroys[i].Target);
                    _timedDestroys.RemoveAt(i);
                }
            }
        }
        // Destroy hooks may queue more destroys; they run in this same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            DestroyImmediate(_pendingDestroys[i]);
        }
        _pendingDestroys.Clear();
    }
}

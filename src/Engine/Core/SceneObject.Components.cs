/*
 * Keeps an object's components in one array, in the order added, and searches it by type here,
 * down the tree or up to the root. Adding stores the component, takes a new stamp and ends in
 * RefreshComponent, which may run hooks before the caller gets the component back. Removal goes
 * through World.Destroy, which leads to the hooks first and to DetachComponent after them. A
 * destroyed component can still be in the array, so the searches skip it.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Shared by all objects, so no two of them hold the same stamp; the increment is atomic and
    /// the first value given out is 1.
    /// </summary>
    private static long s_nextComponentsStamp;

    /// <summary>Changes, to a value no object had before, whenever a component is added or removed here.</summary>
    internal long ComponentsStamp { get; private set; } = NextComponentsStamp();

    private static long NextComponentsStamp() => Interlocked.Increment(ref s_nextComponentsStamp);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(ComponentAllocator.New<T>());

    public Component AddComponent(Type type) => AddComponent(ComponentAllocator.New(type));

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Name}.");
        }
        component.SceneObject = this;
        if (_componentCount == _components.Length)
        {
            Array.Resize(ref _components, Math.Max(1, _componentCount * 2));
        }
        _components[_componentCount++] = component;
        ComponentsStamp = NextComponentsStamp();
        // The first rectangle added stays the one in use. It is set before LinksChanged, which
        // tells the rectangle it finds here and goes on to the children only when there is none.
        if (component is UI.RectTransform rect)
        {
            Transform.rect ??= rect;
        }
        if (component is UI.RectTransform or UI.Canvas)
        {
            Transform.LinksChanged();
        }
        // Comes last because Awake and OnEnable can run inside this call and may already look the
        // component up. On an object that is not live they wait until RefreshLiveness finds it
        // live.
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        CollectComponents(result);
        return result;
    }

    private void CollectComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    /// <summary>Searches this object, then its descendants depth first; inactive descendants only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A tree outside every scene is never active in the hierarchy, so it is let through;
        // otherwise a search of a template would find nothing.
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>
    /// The object the search starts from is collected whatever its active state; an inactive child
    /// is left out with its whole subtree unless inactive ones are asked for.
    /// </summary>
    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        CollectComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectInChildren(into, includeInactive);
            }
        }
    }

    /// <summary>Searches this object, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Removes a component at the end of the frame (see <see cref="World.Destroy(EngineObject)"/>).</summary>
    public void RemoveComponent(Component component) => World.Destroy(component);

    internal void DetachComponent(Component component)
    {
        var index = Array.IndexOf(_components, component, 0, _componentCount);
        if (index >= 0)
        {
            _componentCount--;
            // Closes the gap and keeps the order: removing index 1 of 4 makes the count 3, moves 2
            // items down by one and leaves slot 3 to be cleared.
            Array.Copy(_components, index + 1, _components, index, _componentCount - index);
            _components[_componentCount] = null!;
            ComponentsStamp = NextComponentsStamp();
        }
        if (ReferenceEquals(Transform.rect, component))
        {
            Transform.rect = null;
        }
        // Runs after the rectangle is cleared, so that with none left here the call reaches the
        // rectangles further down.
        if (component is UI.RectTransform or UI.Canvas)
        {
            Transform.LinksChanged();
        }
    }
}

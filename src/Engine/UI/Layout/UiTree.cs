namespace Engine.UI;

/// <summary>
/// Walks UI elements: the active children of an element that carry a rectangle, in sibling order, and the live
/// components of one kind on an element. Both are struct walks, so the per-frame passes allocate nothing.
/// </summary>
public static class UiTree
{
    /// <summary>The element's active children that carry a rectangle, in sibling order.</summary>
    public static ActiveChildList ActiveChildren(RectTransform rect) => new(rect.Transform);

    /// <summary>The rectangle of a parent's child at an index when that child is active and has one; else none.</summary>
    public static RectTransform? ActiveChild(Transform parent, int index)
    {
        var child = parent.GetChild(index).SceneObject;
        return child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
    }

    /// <summary>The element's components of kind <typeparamref name="T"/>, in the order they were added.</summary>
    internal static ComponentList<T> ComponentsOf<T>(RectTransform rect) where T : class => new(rect.SceneObject);

    public readonly struct ActiveChildList(Transform parent)
    {
        public ActiveChildEnumerator GetEnumerator() => new(parent);
    }

    public struct ActiveChildEnumerator(Transform parent)
    {
        private int _index = -1;

        public RectTransform Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++_index < parent.ChildCount)
            {
                if (ActiveChild(parent, _index) is { } child)
                {
                    Current = child;
                    return true;
                }
            }
            return false;
        }
    }

    internal readonly struct ComponentList<T>(SceneObject owner) where T : class
    {
        public ComponentEnumerator<T> GetEnumerator() => new(owner);
    }

    internal struct ComponentEnumerator<T>(SceneObject owner) where T : class
    {
        private int _index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            var components = owner.Components;
            while (++_index < components.Length)
            {
                if (components[_index] is T match && !components[_index].IsDestroyed)
                {
                    Current = match;
                    return true;
                }
            }
            return false;
        }
    }
}

namespace Engine.UI;

/// <summary>Walks UI elements: the active children of an element that carry a rectangle, in sibling order.</summary>
public static class UiTree
{
    /// <summary>The active children with rectangles; a struct walk, so a per-frame pass allocates nothing.</summary>
    public static ActiveChildList ActiveChildren(RectTransform rect) => new(rect.Transform);

    /// <summary>The rectangle of a parent's child at an index when that child is active and has one; else none.</summary>
    public static RectTransform? ActiveChild(Transform parent, int index)
    {
        var child = parent.GetChild(index).SceneObject;
        return child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
    }

    public readonly struct ActiveChildList(Transform parent)
    {
        public Enumerator GetEnumerator() => new(parent);
    }

    public struct Enumerator(Transform parent)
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
}

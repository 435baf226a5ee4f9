using Engine;

namespace kolra.util;

/// <summary>Lists and destroys the children of scene objects (item containers are cleared before they are filled again).</summary>
public static class TransformHelpers
{
    /// <summary>The direct children, in sibling order.</summary>
    public static Transform[] GetChildren(Transform transform)
    {
        var children = new Transform[transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = transform.GetChild(i);
        }
        return children;
    }

    /// <summary>Destroys every direct child (at the end of the frame while a world runs, at once otherwise); the parent stays.</summary>
    public static void DestroyChildren(Transform transform)
    {
        foreach (var child in GetChildren(transform))
        {
            World.Destroy(child.SceneObject);
        }
    }

    /// <summary>Destroys the child of that name, or the descendant at that '/'-separated path, if there is one.</summary>
    public static void DestroyChild(Transform transform, string name)
    {
        var child = transform.Find(name);
        if (child is not null)
        {
            World.Destroy(child.SceneObject);
        }
    }
}

namespace Engine.UI;

/// <summary>Walks UI elements: the active children of an element that carry a rectangle, in sibling order.</summary>
public static class UiTree
{
    public static IEnumerable<RectTransform> ActiveChildren(RectTransform rect)
    {
        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
            {
                yield return childRect;
            }
        }
    }
}

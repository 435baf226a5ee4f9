using System.Collections;
using Engine;
using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>
/// Children of a scene object, destruction and component removal, and an action run on the next frame. The game
/// always runs, so every destruction here is deferred to the end of the frame, as the engine's does.
/// </summary>
public static class SceneObjectExtensions
{
    /// <summary>The direct children, in order.</summary>
    public static List<SceneObject> GetChildren(this SceneObject sceneObject)
    {
        var transform = sceneObject.Transform;
        var children = new List<SceneObject>(transform.ChildCount);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            children.Add(transform.GetChild(i).SceneObject);
        }
        return children;
    }

    /// <summary>The descendant at a path of names separated by '/', or none.</summary>
    public static SceneObject? FindChild(this SceneObject sceneObject, string path) => sceneObject.Transform.Find(path)?.SceneObject;

    /// <summary>Destroys the component's scene object.</summary>
    public static void Destroy(this Component component) => World.Destroy(component.SceneObject);

    /// <summary>Lists the direct children first, then destroys each.</summary>
    public static void DestroyChildren(this SceneObject sceneObject)
    {
        foreach (var child in sceneObject.GetChildren())
        {
            World.Destroy(child);
        }
    }

    public static void DestroyChildren(this Component component) => component.SceneObject.DestroyChildren();

    /// <summary>Destroys every component of type <typeparamref name="T"/> on the object.</summary>
    public static void RemoveComponents<T>(this SceneObject sceneObject) where T : Component
    {
        foreach (var component in sceneObject.GetComponents<T>())
        {
            World.Destroy(component);
        }
    }

    /// <summary>Destroys the object's first component of type <typeparamref name="T"/>, when it has one.</summary>
    public static void RemoveComponent<T>(this SceneObject sceneObject) where T : Component => World.Destroy(sceneObject.GetComponent<T>());

    /// <summary>Destroys every component of the object but its rectangle, which belongs to its place like its transform.</summary>
    public static void RemoveAllComponents(this SceneObject sceneObject)
    {
        foreach (var component in sceneObject.GetComponents<Component>())
        {
            if (component is not RectTransform)
            {
                World.Destroy(component);
            }
        }
    }

    /// <summary>Runs the action on the next frame, in a routine of the component that stops with it.</summary>
    public static Routine RunDeferred(this Component component, Action action) => component.StartRoutine(DeferredRoutine(action));

    private static IEnumerator DeferredRoutine(Action action)
    {
        yield return null;
        action();
    }
}

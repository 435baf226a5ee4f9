/*
 * Loads, unloads and searches the scenes of a world, all through the shared _scenes list, whose
 * order is load order with the persistent scene first. Loading adds a scene, makes it active and
 * runs its registered builder; unloading destroys the roots, drops the scene and picks another
 * active one if needed. The static searches work on the current world and skip roots that are not
 * active.
 */
namespace Engine;

public sealed partial class World
{
    /// <summary>Loads a registered scene synchronously: in single mode every other scene (but the persistent one) goes first.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Looked up before anything is unloaded, so a lookup that throws leaves the loaded scenes
        // untouched.
        var build = SceneRegistry.Get(name);
        if (mode == LoadSceneMode.Single)
        {
            // Loops over a copy because UnloadScene changes _scenes.
            foreach (var old in _scenes.ToArray())
            {
                if (old != PersistentScene)
                {
                    UnloadScene(old);
                }
            }
        }
        var scene = NewScene(name);
        // Active before the builder runs, so that clones it makes without a parent land in this
        // scene when this world is current.
        ActiveScene = scene;
        build(scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public void UnloadScene(string name)
    {
        var scene = GetScene(name) ?? throw new KeyNotFoundException($"Scene \"{name}\" is not loaded.");
        UnloadScene(scene);
    }

    public void UnloadScene(Scene scene)
    {
        // A second unload does nothing and raises no second event.
        if (!scene.IsLoaded)
        {
            return;
        }
        foreach (var root in scene.Roots.ToArray())
        {
            DestroyImmediate(root);
        }
        // Cleared only after the roots are destroyed, so code run by their destruction still sees
        // the scene as loaded.
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (ActiveScene == scene)
        {
            // The latest loaded remaining scene takes over: with A and B loaded, unloading an
            // active B activates A. The persistent scene is passed over, and an empty scene is
            // made when no other is left.
            ActiveScene = _scenes.LastOrDefault(s => s != PersistentScene) ?? NewScene("Untitled");
        }
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Names need not be unique, as additive loads can repeat one; the earliest loaded match wins.
    /// </summary>
    public Scene? GetScene(string name) => _scenes.FirstOrDefault(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            throw new InvalidOperationException($"Scene {scene.Name} is not loaded.");
        }
        ActiveScene = scene;
    }

    private Scene NewScene(string name)
    {
        var scene = new Scene(name);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>The first component of the type on an active object, searching loaded scenes in load order, depth first.</summary>
    public static T? FindFirst<T>() where T : class
    {
        var world = Current;
        if (world is null)
        {
            return null;
        }
        foreach (var scene in world._scenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.ActiveInHierarchy ? root.GetComponentInChildren<T>() : null;
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The first active object with the tag, searching loaded scenes in load order, depth first; none when no object has it.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var world = Current;
        if (world is null)
        {
            return null;
        }
        foreach (var scene in world._scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.ActiveInHierarchy && FindWithTag(root, tag) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Checks the object before its children and finishes one child's subtree before the next
    /// sibling, so a tagged grandchild under the first child beats a tagged second child.
    /// </summary>
    private static SceneObject? FindWithTag(SceneObject active, string tag)
    {
        if (active.Tag == tag)
        {
            return active;
        }
        foreach (var child in active.GetChildren())
        {
            if (FindWithTag(child, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives a new list on each call, empty rather than null when nothing matches or no world is
    /// current.
    /// </summary>
    public static List<T> FindAll<T>() where T : class
    {
        var result = new List<T>();
        var world = Current;
        if (world is null)
        {
            return result;
        }
        foreach (var scene in world._scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.ActiveInHierarchy)
                {
                    result.AddRange(root.GetComponentsInChildren<T>());
                }
            }
        }
        return result;
    }
}

/*
 * Holds a scene's root objects in one ordered list, which AddRoot and MoveRoot change without
 * listing an object twice.
 */
namespace Engine;

/// <summary>A named set of root objects. Loaded scenes make their active objects live.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal List<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        // The index applies after the removal, so one past the end appends: with three roots, 5 is
        // clamped to 2, the last place.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => Name;
}

namespace Engine;

/// <summary>
/// A component look-up on one object that runs again only once the object's components have changed (or the one found
/// was destroyed), so a per-frame hook can ask for a sibling that may come or go without scanning the object's
/// components every frame. Keep it in a field marked <see cref="NonSerializedAttribute"/>: a clone looks up its own.
/// </summary>
public struct CachedComponent<T> where T : class
{
    private T? _found;
    private long _stamp;

    public T? Get(SceneObject owner)
    {
        if (_stamp != owner.ComponentsStamp || _found is EngineObject { IsDestroyed: true })
        {
            _found = owner.GetComponent<T>();
            _stamp = owner.ComponentsStamp;
        }
        return _found;
    }
}

using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order: <see cref="Awake"/> (once, when the object is first live),
/// <see cref="OnEnable"/>, <see cref="Start"/> (once, at the beginning of the next frame, before the first <see cref="Update"/>),
/// <see cref="Update"/> and <see cref="LateUpdate"/> each frame, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// "Live" means the object is active in the hierarchy and belongs to a loaded scene; template trees are never live.
/// A component added during a frame gets Awake and OnEnable at once and Start at the beginning of the following frame.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledHooked;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal List<Routine>? routines;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no per-frame calls and its routines stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            SceneObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool IsActiveAndEnabled => enabledHooked;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine hosted by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Require().Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            routines[i].Stop();
        }
    }
}

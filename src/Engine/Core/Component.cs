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
    // One byte for every flag, so that a small component's own fields start close to the object's first bytes and a
    // per-frame hook usually touches a single cache line.
    private Flags _flags = Flags.Enabled;

    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>Awake has run.</summary>
    internal bool Awoken
    {
        get => Has(Flags.Awoken);
        set => Set(Flags.Awoken, value);
    }

    /// <summary>Start has been called (or is being called).</summary>
    internal bool Started
    {
        get => Has(Flags.Started);
        set => Set(Flags.Started, value);
    }

    /// <summary>OnEnable has run and the component is registered for its hooks.</summary>
    internal bool EnabledHooked
    {
        get => Has(Flags.EnabledHooked);
        set => Set(Flags.EnabledHooked, value);
    }

    /// <summary>Waits in the world's list of pending Start calls.</summary>
    internal bool StartQueued
    {
        get => Has(Flags.StartQueued);
        set => Set(Flags.StartQueued, value);
    }

    /// <summary>Whether the component's type overrides <see cref="Update"/> and <see cref="LateUpdate"/>, looked up on the first ask.</summary>
    internal (bool Update, bool LateUpdate) Hooks
    {
        get
        {
            if (!Has(Flags.HooksKnown))
            {
                var (update, late) = HookOverrides.Of(GetType());
                _flags |= Flags.HooksKnown | (update ? Flags.UpdateHook : 0) | (late ? Flags.LateUpdateHook : 0);
            }
            return (Has(Flags.UpdateHook), Has(Flags.LateUpdateHook));
        }
    }

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no per-frame calls and its routines stop.</summary>
    public bool Enabled
    {
        get => Has(Flags.Enabled);
        set
        {
            if (Enabled == value)
            {
                return;
            }
            Set(Flags.Enabled, value);
            SceneObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool IsActiveAndEnabled => EnabledHooked;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The application came to the front (true) or left it (false).</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>A copy made by cloning an object tree, once its own fields are copied (before any other hook).</summary>
    protected internal virtual void OnCopied() { }

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine hosted by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Require().Routines.Start(this, body);

    /// <summary>
    /// Starts a routine hosted by this component that waits <paramref name="seconds"/> of scaled game time (of real time
    /// with <paramref name="realTime"/>), runs the action, waits one more frame and ends. It makes no objects beyond
    /// its routine.
    /// </summary>
    public Routine StartDelayedCall(double seconds, Action action, bool realTime = false) =>
        World.Require().Routines.StartDelayedCall(this, seconds, realTime, action);

    /// <summary>
    /// A delayed call as <see cref="StartDelayedCall"/> starts one, on a routine the world recycles: once it ended, the
    /// routine serves a later such call (with a higher <see cref="Routine.Generation"/>), so a steady stream of these
    /// calls makes no garbage. A holder compares the generation it saw at the start before it stops the routine.
    /// </summary>
    public Routine StartRecycledDelayedCall(double seconds, Action action, bool realTime = false) =>
        World.Require().Routines.StartDelayedCall(this, seconds, realTime, action, recycled: true);

    /// <summary>
    /// A call on a routine the world recycles, as <see cref="StartRecycledDelayedCall"/> makes one, that yields a frame
    /// <paramref name="frames"/> times (at least once), runs the action, waits one more frame and ends.
    /// </summary>
    public Routine StartRecycledFramesCall(int frames, Action action) => World.Require().Routines.StartFramesCall(this, frames, action);

    /// <summary>
    /// A routine as <see cref="StartRoutine"/> starts one, on a routine the world recycles once it ended, so a steady
    /// stream of them makes no garbage when the body is reused too. A holder compares the
    /// <see cref="Routine.Generation"/> it saw at the start before it stops the routine.
    /// </summary>
    public Routine StartRecycledRoutine(IEnumerator body) => World.Require().Routines.StartRecycled(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routines this component hosts in the current world.</summary>
    public void StopAllRoutines() => World.Current?.Routines.StopAll(this);

    private bool Has(Flags flag) => (_flags & flag) != 0;

    private void Set(Flags flag, bool value) => _flags = value ? _flags | flag : _flags & ~flag;

    [Flags]
    private enum Flags : byte
    {
        Enabled = 1, // set by default: a new component is enabled
        Awoken = 2,
        Started = 4,
        EnabledHooked = 8,
        StartQueued = 16, // cleared when the queued Start comes up, whether or not it runs
        HooksKnown = 32, // the two below hold what the component's type overrides
        UpdateHook = 64,
        LateUpdateHook = 128,
    }
}

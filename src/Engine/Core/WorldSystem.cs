namespace Engine;

/// <summary>
/// A service that runs with the frame rather than on a scene object (tweens, UI input and layout, autosave).
/// Systems run in the order they were added, at fixed points of <see cref="World.Step"/>.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>After queued main-thread work and pending starts, before component updates.</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>After component updates, before routines resume.</summary>
    public virtual void Update() { }

    /// <summary>After late updates, just before rendering.</summary>
    public virtual void PreRender() { }

    /// <summary>After end-of-frame routines and deferred destroys.</summary>
    public virtual void EndOfFrame() { }

    public virtual void OnWorldDisposed() { }
}

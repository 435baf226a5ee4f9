namespace Engine;

/// <summary>
/// Base of everything that lives in the world and can be destroyed: scene objects, components, transforms and data assets.
/// A destroyed object stays a valid reference but tests as not alive (see <see cref="Liveness.IsAlive"/>).
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>How many engine objects the process has made so far (every world's together).</summary>
    public static int CreatedCount => Volatile.Read(ref s_nextInstanceId);

    /// <summary>Unique for the whole run; clones get a new one.</summary>
    public int InstanceId { get; }

    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{GetType().Name}#{InstanceId}";
}

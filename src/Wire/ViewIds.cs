namespace Wire;

/// <summary>Each actor of a room numbers its networked objects in its own range: actor × <see cref="PerActor"/> + a count.</summary>
public static class ViewIds
{
    public const int PerActor = 100000;

    public static bool BelongsTo(int viewId, int actor) => viewId / PerActor == actor && viewId % PerActor != 0;
}

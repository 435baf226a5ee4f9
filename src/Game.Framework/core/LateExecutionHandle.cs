using Engine;

namespace kolra;

/// <summary>
/// The routine started for one job of a <see cref="LateExecutor"/> and the routine's generation at that start; stop the
/// job through the executor. A wait-then-run job's routine serves later jobs once it ended, so the handle speaks for its
/// own run only. A value, so handing one out allocates nothing; "none" is a null <c>LateExecutionHandle?</c>.
/// </summary>
public readonly struct LateExecutionHandle(Routine routine)
{
    public readonly Routine routine = routine;

    public readonly int generation = routine.Generation;

    /// <summary>Whether this handle's job still runs (false once its routine serves a later job).</summary>
    public bool IsRunning => routine.Generation == generation && routine.IsRunning;

    /// <summary>Stops this handle's job, and nothing when its routine already serves a later one.</summary>
    public void Stop()
    {
        if (routine.Generation == generation)
        {
            routine.Stop();
        }
    }
}

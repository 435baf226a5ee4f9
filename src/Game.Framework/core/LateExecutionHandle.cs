using Engine;

namespace kolra;

/// <summary>
/// The routine started for one job of a <see cref="LateExecutor"/>; stop the job through the executor. A value, so
/// handing one out allocates nothing; "none" is a null <c>LateExecutionHandle?</c>.
/// </summary>
public readonly struct LateExecutionHandle(Routine routine)
{
    public readonly Routine routine = routine;
}

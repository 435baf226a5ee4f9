using Engine;

namespace kolra;

/// <summary>The routine started for one job of a <see cref="LateExecutor"/>; stop the job through the executor.</summary>
public sealed class LateExecutionHandle(Routine routine)
{
    public readonly Routine routine = routine;
}

namespace Engine;

/// <summary>
/// Seconds of scaled game time, or of real time. Each yield starts the wait anew, so one routine may keep an instance
/// and yield it again and again (a wait reused inside the engine may take new seconds before it is yielded again).
/// </summary>
public sealed class WaitSeconds(double seconds, bool realTime) : YieldInstruction
{
    private double _seconds = seconds;
    private bool _realTime = realTime;
    private double _until;

    internal void Set(double seconds, bool realTime)
    {
        _seconds = seconds;
        _realTime = realTime;
    }

    internal override void Begin(Clock clock) => _until = Now(clock) + _seconds;

    internal override bool IsDone(Clock clock) => Now(clock) >= _until;

    private double Now(Clock clock) => _realTime ? clock.UnscaledNow : clock.Now;
}

internal sealed class WaitFrames(int frames) : YieldInstruction
{
    private int _until;

    internal override void Begin(Clock clock) => _until = clock.FrameCount + Math.Max(1, frames);

    internal override bool IsDone(Clock clock) => clock.FrameCount >= _until;
}

internal sealed class WaitEndOfFrame : YieldInstruction
{
    internal override bool IsDone(Clock clock) => true;

    internal override bool ResumesAtEndOfFrame => true;
}

internal sealed class WaitCondition(Func<bool> condition, bool expected) : YieldInstruction
{
    internal override bool IsDone(Clock clock) => condition() == expected;
}

internal sealed class WaitTask(Task task) : YieldInstruction
{
    internal override bool IsDone(Clock clock) => task.IsCompleted;
}

internal sealed class WaitRoutine(Routine routine) : YieldInstruction
{
    internal override bool IsDone(Clock clock) => !routine.IsRunning;
}

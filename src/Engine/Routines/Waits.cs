namespace Engine;

internal sealed class WaitScaledSeconds(double seconds) : YieldInstruction
{
    private double _until;

    internal override void Begin(Clock clock) => _until = clock.Now + seconds;

    internal override bool IsDone(Clock clock) => clock.Now >= _until;
}

internal sealed class WaitRealSeconds(double seconds) : YieldInstruction
{
    private double _until;

    internal override void Begin(Clock clock) => _until = clock.UnscaledNow + seconds;

    internal override bool IsDone(Clock clock) => clock.UnscaledNow >= _until;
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

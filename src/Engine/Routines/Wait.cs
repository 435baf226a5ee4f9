namespace Engine;

/// <summary>
/// What a routine can yield. Yielding null waits for the next frame; yielding another enumerator runs it as a nested
/// routine; yielding a <see cref="Routine"/> or a <see cref="Task"/> waits for it to finish.
/// </summary>
public static class Wait
{
    /// <summary>Scaled game seconds: stands still while the time scale is 0.</summary>
    public static YieldInstruction Seconds(double seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Real seconds, independent of the time scale.</summary>
    public static YieldInstruction RealSeconds(double seconds) => new WaitSeconds(seconds, realTime: true);

    public static YieldInstruction Frames(int frames) => new WaitFrames(frames);

    /// <summary>Resumes after this frame's late update and rendering.</summary>
    public static YieldInstruction EndOfFrame { get; } = new WaitEndOfFrame();

    public static YieldInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static YieldInstruction While(Func<bool> condition) => new WaitCondition(condition, false);

    public static YieldInstruction For(Task task) => new WaitTask(task);

    public static YieldInstruction For(Routine routine) => new WaitRoutine(routine);
}

namespace Engine;

/// <summary>Something a routine yields to wait on. Every wait lasts at least until the next frame, except end-of-frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine yields this instruction.</summary>
    internal virtual void Begin(Clock clock) { }

    internal abstract bool IsDone(Clock clock);

    internal virtual bool ResumesAtEndOfFrame => false;
}

using Engine;
using kolra.boot;

namespace Game.Tests.Boot;

/// <summary>A boot step that records the frames it is entered and started in, and completes at once unless told to wait or fail.</summary>
internal sealed class ScriptedStep : BootStep
{
    public bool waits;

    /// <summary>How many of its first runs throw.</summary>
    public int failures;

    public List<int> Starts { get; } = [];

    public int Completions { get; private set; }

    public ScriptedStep() => status = string.Empty;

    public override void OnStep()
    {
        Starts.Add(Time.FrameCount);
        if (failures > 0)
        {
            failures--;
            throw new InvalidOperationException("scripted failure");
        }
        if (!waits)
        {
            Finish();
        }
    }

    public void Finish()
    {
        Completions++;
        Complete();
    }
}

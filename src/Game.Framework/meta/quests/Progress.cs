namespace kolra.meta.quests;

/// <summary>A quest's progress now and before its latest change.</summary>
public struct Progress
{
    public int value;
    public int lastValue;
}

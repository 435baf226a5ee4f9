namespace kolra.data.definitions;

/// <summary>A stat requirement of a quest or an achievement: the stat to read and the amount it must reach.</summary>
public sealed class StatRequireDetail
{
    public int statId = -1;
    public int value = 1;

    /// <summary>Whether the caller's reading of the stat reaches the required amount.</summary>
    public bool Satify(int statValue) => statValue >= value;
}

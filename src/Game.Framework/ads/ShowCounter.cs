using Engine;

namespace kolra.ads;

/// <summary>A show count kept in the device's preferences under a key: read when made, stored after each increment.</summary>
public sealed class ShowCounter(string key)
{
    /// <summary>Counts from the second to this one are each reported.</summary>
    public const int kLastReportedCount = 10;

    public int Count { get; private set; } = Preferences.GetInt(key);

    /// <summary>Adds one, stores it and gives whether the new count is one of those reported on their own.</summary>
    public bool Increment()
    {
        Count++;
        Preferences.SetInt(key, Count);
        return Count is >= 2 and <= kLastReportedCount;
    }
}

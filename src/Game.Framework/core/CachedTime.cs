using Engine;

namespace kolra;

/// <summary>A time value remembered with the local moment it was stored; fresh for 5 seconds of wall-clock time.</summary>
public sealed class CachedTime
{
    private static readonly TimeSpan s_freshFor = TimeSpan.FromSeconds(5);

    public DateTime lastCached;
    public DateTime time;

    public CachedTime(DateTime dateTime) => SetTime(dateTime);

    public void SetTime(DateTime dateTime)
    {
        time = dateTime;
        lastCached = Time.LocalNow.DateTime;
    }

    /// <summary>Gives the stored value; true while it is still fresh.</summary>
    public bool TryGet(out DateTime value)
    {
        value = time;
        return lastCached + s_freshFor > Time.LocalNow.DateTime;
    }
}

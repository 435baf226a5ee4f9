namespace LocalServices.Rooms;

/// <summary>
/// A client's allowance of messages: it refills at the rate per second up to one second's worth, and each message
/// takes one. Times are the clock's timestamps.
/// </summary>
internal sealed class MessageRate(int perSecond, TimeProvider clock)
{
    private double _allowance = perSecond;
    private long _updatedAt = clock.GetTimestamp();

    /// <summary>Messages refused since the client connected.</summary>
    public long Dropped { get; private set; }

    /// <summary>Takes one message from the allowance; false, and counted, when none is left.</summary>
    public bool TryTake()
    {
        var now = clock.GetTimestamp();
        _allowance = Math.Min(perSecond, _allowance + clock.GetElapsedTime(_updatedAt, now).TotalSeconds * perSecond);
        _updatedAt = now;
        if (_allowance < 1)
        {
            Dropped++;
            return false;
        }
        _allowance--;
        return true;
    }
}

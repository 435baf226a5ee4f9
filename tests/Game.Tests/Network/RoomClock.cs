namespace Game.Tests.Network;

/// <summary>
/// A clock the room server reads from its own thread and a test moves by hand. Its timestamps (the server's message
/// rates) run with real time unless the clock steps them, in which case they move only with <see cref="Advance"/>.
/// </summary>
internal sealed class RoomClock(bool stepsTimestamps = false) : TimeProvider
{
    private long _ticks = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).UtcTicks;
    private long _stepped;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public override long TimestampFrequency => stepsTimestamps ? TimeSpan.TicksPerSecond : base.TimestampFrequency;

    public override long GetTimestamp() => stepsTimestamps ? Interlocked.Read(ref _stepped) : base.GetTimestamp();

    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref _ticks, by.Ticks);
        Interlocked.Add(ref _stepped, by.Ticks);
    }
}

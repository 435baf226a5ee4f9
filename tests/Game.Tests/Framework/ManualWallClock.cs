namespace Game.Tests.Framework;

/// <summary>A wall clock that tests move by hand; local time is in <see cref="Zone"/> (UTC unless given).</summary>
internal sealed class ManualWallClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset _now = start;

    public TimeZoneInfo Zone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}

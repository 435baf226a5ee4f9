namespace Game.Tests.Framework;

/// <summary>A wall clock that tests move by hand; local time is UTC.</summary>
internal sealed class ManualWallClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}

using Engine;

namespace Game.Tests.GameCore;

/// <summary>
/// A wall clock that runs with the engine's real time from a start instant, so stepping the host moves the date;
/// <see cref="Jump"/> moves it further, as a device clock does while the app sleeps.
/// </summary>
internal sealed class EngineWallClock(Clock clock, DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private TimeSpan _jumped;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => start + _jumped + TimeSpan.FromSeconds(clock.UnscaledNow);

    public void Jump(TimeSpan by) => _jumped += by;
}

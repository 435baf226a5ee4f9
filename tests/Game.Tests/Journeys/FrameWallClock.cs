using Engine;

namespace Game.Tests.Journeys;

/// <summary>
/// A wall clock (UTC) that runs with the game's frames: a start date plus the unscaled game time of the host that
/// runs now, carried on from one host to the next and standing still while no host runs.
/// </summary>
internal sealed class FrameWallClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _hostStart = start;
    private Clock? _frames;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _hostStart + TimeSpan.FromSeconds(_frames?.UnscaledNow ?? 0);

    /// <summary>Runs with the host's frames from now on, from the time the clock shows.</summary>
    public void Follow(Clock frames) => (_hostStart, _frames) = (GetUtcNow(), frames);

    /// <summary>Stands still at the time the clock shows.</summary>
    public void Stop() => (_hostStart, _frames) = (GetUtcNow(), null);
}

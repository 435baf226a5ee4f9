using Engine;

namespace Game.Tests.Journeys;

/// <summary>
/// A wall clock (UTC) that runs with the game's frames: a start date plus the unscaled game time of the host that
/// runs now, carried on from one host to the next and standing still while no host runs; a journey's services and
/// game both read it, so the frames a journey steps move the date and nothing reads the machine's clock.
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

    /// <summary>A game whose services and wall clock read a frame clock that starts at <paramref name="start"/> and runs with the game's frames.</summary>
    public static PlayerGame Start(DateTimeOffset start) => Start(start, out _);

    /// <summary>The same game, with the wall clock it reads.</summary>
    public static PlayerGame Start(DateTimeOffset start, out FrameWallClock clock)
    {
        clock = new FrameWallClock(start);
        return new PlayerGame(clock);
    }
}

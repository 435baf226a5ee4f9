using Engine;

namespace Game.Tests.Journeys;

/// <summary>
/// The wall clock a journey's services and game both read, in UTC: a fixed start instant that moves on with the
/// engine's unscaled time once <see cref="Follow"/> names the engine's clock, so the frames a journey steps move the
/// date and nothing reads the machine's clock.
/// </summary>
internal sealed class JourneyClock(DateTimeOffset start) : TimeProvider
{
    private Clock? _engine;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromSeconds(_engine?.UnscaledNow ?? 0);

    /// <summary>From now on the clock moves with the engine clock's unscaled time.</summary>
    public void Follow(Clock engine) => _engine = engine;

    /// <summary>A game whose services and wall clock read a journey clock that starts at <paramref name="start"/> and follows the game's engine.</summary>
    public static PlayerGame Start(DateTimeOffset start)
    {
        var clock = new JourneyClock(start);
        var game = new PlayerGame(clock);
        clock.Follow(game.Backend.Host.World.Clock);
        return game;
    }
}

using Game.Tests.Framework;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>
/// A signed-in player of the local services whose clock a test drives: the services' wall clock starts at the given
/// moment in the given time zone, and identity tokens last long enough for weeks of it.
/// </summary>
internal sealed class ClockedPlayer : IDisposable
{
    public ClockedPlayer(DateTimeOffset start, TimeZoneInfo zone)
    {
        Clock = new ManualWallClock(start, zone);
        Backend = new LocalBackend(options =>
        {
            options.Clock = Clock;
            options.Cloud.IdTokenLifetimeSeconds = (int)TimeSpan.FromDays(60).TotalSeconds;
        });
        Backend.Login();
        Player = new HeroAccount(Backend);
    }

    public ManualWallClock Clock { get; }

    public LocalBackend Backend { get; }

    public HeroAccount Player { get; }

    public BackendService Service => Player.Service;

    /// <summary>A time zone the given hours ahead of UTC, without daylight saving.</summary>
    public static TimeZoneInfo Zone(int hoursAhead)
    {
        var name = $"UTC+{hoursAhead}";
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(hoursAhead), name, name);
    }

    public void Dispose()
    {
        Player.Dispose();
        Backend.Dispose();
    }
}

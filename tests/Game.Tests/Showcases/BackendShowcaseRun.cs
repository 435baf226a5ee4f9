using game.lobby;
using Game.Tests.Framework;
using Game.Tests.Services;
using Showcases;

namespace Game.Tests.Showcases;

/// <summary>
/// Plays a showcase of a backend screen against the local services to its end. The services and the game read one
/// hand-moved clock that stands on a Wednesday noon in UTC inside the dates of the shipped news and events, so that no
/// day, week or dated content ends under way.
/// </summary>
internal static class BackendShowcaseRun
{
    private static readonly DateTimeOffset s_start = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Steps frame by frame, waiting out each backend answer without moving game time; the showcase must finish without a
    /// failure. <paramref name="prepare"/> sees the local backend before the showcase is loaded.
    /// </summary>
    public static void ToEnd(Showcase showcase, Func<BackendScreen> screen, Action<LocalBackend>? prepare = null) =>
        ToEnd(showcase, () => screen().Pending, prepare);

    /// <summary>The same, waiting out the work <paramref name="pending"/> names at each frame, within the frames given.</summary>
    public static void ToEnd(Showcase showcase, Func<Task?> pending, Action<LocalBackend>? prepare = null, int maxFrames = 1000)
    {
        using var backend = new LocalBackend(clock: new ManualWallClock(s_start));
        prepare?.Invoke(backend);
        var driver = ShowcaseDriver.Load(backend.Host.World, showcase);

        for (var frame = 0; !driver.Finished && frame < maxFrames; frame++)
        {
            backend.Host.Step();
            if (pending() is { IsCompleted: false } work)
            {
                backend.Host.Wait(work);
            }
        }

        Assert.Null(driver.Failure);
        Assert.True(driver.Finished, "still at: " + driver.CurrentStep);
    }
}

using Engine;
using Game.Tests.Services;

namespace Game.Tests.Showcases;

public sealed class DailyShopShowcaseTests
{
    /// <summary>Plays the showcase's steps frame by frame, waiting out each backend answer without moving game time.</summary>
    [Fact]
    public void Daily_shop_showcase_runs_to_its_end_against_the_local_backend()
    {
        using var backend = new LocalBackend();
        var showcase = new DailyShopShowcase();
        var driver = ShowcaseDriver.Load(backend.Host.World, showcase);

        for (var frame = 0; !driver.Finished && frame < 1000; frame++)
        {
            backend.Host.Step();
            if (showcase.Screen.Pending is { IsCompleted: false } pending)
            {
                backend.Host.Wait(pending);
            }
        }

        Assert.Null(driver.Failure);
        Assert.True(driver.Finished);
    }
}

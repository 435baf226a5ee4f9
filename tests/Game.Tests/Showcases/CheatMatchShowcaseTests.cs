/*
 * Plays the cheat match on a test device's host without the services attribute, failing if it has
 * not finished within 3000 steps.
 */
using Game.Tests.Boot;
using Showcases;
using Showcases.Cheats;

namespace Game.Tests.Showcases;

public sealed class CheatMatchShowcaseTests
{
    [Fact]
    public void The_cheat_match_showcase_plays_to_its_end()
    {
        using var device = new TestDevice();
        using var host = device.NewHost();
        var driver = ShowcaseDriver.Load(host.World, new CheatMatchShowcase());
        host.StepUntil(() => driver.Finished, 3000, "the end of the showcase");

        Assert.Null(driver.Failure);
    }
}

/*
 * Plays the leaderboards showcase to its end without a window, against local score services, and
 * checks the final state of its lists. The static profile must point at these services before the
 * showcase is loaded, and it is cleared afterwards even when an assertion fails, so later tests do
 * not inherit its address.
 */
using kolra;
using Showcases;
using Showcases.Social;

namespace Game.Tests.Social;

[ServicesHost]
public sealed class LeaderboardsShowcaseTests
{
    [Fact]
    public void The_leaderboards_showcase_runs_on_the_headless_host_over_the_local_services()
    {
        using var scores = new LocalGameScores(options => options.GameScores.PictureDelayMilliseconds = 200);
        GlobalConfig.SelectedProfile = new ProfileConfig { leaderboardUrl = scores.Services.LeaderboardUrl.AbsoluteUri };
        try
        {
            var showcase = new LeaderboardsShowcase();
            var driver = ShowcaseDriver.Load(scores.Host.World, showcase);
            // Each frame waits for the service work it started, so the frame bounds of the steps count game time only.
            for (var frame = 0; !driver.Finished && frame < 20_000; frame++)
            {
                scores.Host.Step();
                scores.Host.Wait(showcase.Pending);
            }

            Assert.Null(driver.Failure);
            Assert.True(driver.Finished);
            Assert.Equal((60, 60), (showcase.Scene.webTop.scores.Count, showcase.Scene.socialTop.scores.Count));
            // Index 2 is the middle of the five centre rows, where the player belongs.
            Assert.Equal("You", showcase.Scene.webCenter.uiList[2].nameText!.text);
        }
        finally
        {
            GlobalConfig.SelectedProfile = null;
        }
    }
}

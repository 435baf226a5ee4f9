using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyRewardsShowcaseTests
{
    [Fact]
    public void Daily_rewards_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new DailyRewardsShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}

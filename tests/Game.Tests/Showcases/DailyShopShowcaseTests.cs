using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyShopShowcaseTests
{
    [Fact]
    public void Daily_shop_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new DailyShopShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen.Settled);
    }
}

using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroShopShowcaseTests
{
    [Fact]
    public void Hero_shop_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new HeroShopShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}

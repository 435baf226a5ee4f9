using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroShopsShowcaseTests
{
    [Fact]
    public void The_hero_shops_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new HeroShopsShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Work);
    }
}

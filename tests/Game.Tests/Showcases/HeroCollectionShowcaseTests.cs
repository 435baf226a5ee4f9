using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroCollectionShowcaseTests
{
    [Fact]
    public void Hero_collection_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new HeroCollectionShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}

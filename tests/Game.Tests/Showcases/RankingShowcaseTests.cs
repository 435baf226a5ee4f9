using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RankingShowcaseTests
{
    [Fact]
    public void Ranking_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new RankingShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}

using Engine.Platform;
using LocalServices.Backend;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RankingBoardShowcaseTests
{
    [Fact]
    public void Ranking_board_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new RankingBoardShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending,
            backend => LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(backend.Services.Backend, count, seed));
    }
}

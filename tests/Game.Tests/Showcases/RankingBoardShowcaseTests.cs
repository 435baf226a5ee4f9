/*
 * Plays the ranking board showcase from the lobby, with a handler that seeds the asked number of
 * ranked players into the run's backend.
 */
using Engine.Platform;
using LocalServices.Backend;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RankingBoardShowcaseTests
{
    [Fact]
    public void Ranking_board_showcase_runs_from_the_lobby_to_its_end_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new RankingBoardShowcase(),
            prepare: static backend => LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(backend.Services.Backend, count, seed));
}

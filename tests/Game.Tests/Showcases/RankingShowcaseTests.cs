/*
 * Plays the ranking showcase, match included, from the lobby within 30,000 frames times the run's
 * allowance.
 */
using Engine.Platform;
using LocalServices.Backend;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RankingShowcaseTests
{
    [Fact]
    public void The_ranking_showcase_opens_the_ranked_profile_of_a_match_played_from_the_lobby()
    {
        LobbyShowcaseRun.ToEnd(new RankingShowcase(), maxFrames: 30_000, prepare: static backend =>
        {
            // The showcase can reach the backend's developer option and player seeding only
            // through these handlers.
            LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on;
            LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(backend.Services.Backend, count, seed);
        });
    }
}

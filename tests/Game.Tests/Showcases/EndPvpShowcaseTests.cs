/*
 * Plays a lost match from the lobby to its reported end, within 30,000 frames times the run's
 * allowance.
 */
using Engine.Platform;
using LocalServices.Backend;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EndPvpShowcaseTests
{
    [Fact]
    public void The_end_pvp_showcase_reaches_the_end_of_a_lost_match_from_the_lobby_and_reports_it()
    {
        LobbyShowcaseRun.ToEnd(new EndPvpShowcase(), maxFrames: 30_000, prepare: static backend =>
        {
            // Both handlers are set before the showcase loads, so its steps can switch developer
            // calls and seed ranked players.
            LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on;
            LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(backend.Services.Backend, count, seed);
        });
    }
}

/*
 * Plays the tournament tab showcase through `LobbyShowcaseRun.ToEnd`, with no prepare step or
 * later checks.
 */
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class TournamentTabShowcaseTests
{
    [Fact]
    public void The_tournament_tab_showcase_runs_from_the_lobby_to_its_end_over_the_local_services() =>
        LobbyShowcaseRun.ToEnd(new TournamentTabShowcase());
}

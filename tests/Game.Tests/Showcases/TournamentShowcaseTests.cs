/*
 * Runs the tournament showcase with a handler that opens a seeded tournament on the run's backend,
 * then checks the manager's static state.
 */
using Engine.Platform;
using game.social.tournament;
using LocalServices.Backend.Tournaments;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class TournamentShowcaseTests
{
    [Fact]
    public void The_tournament_tab_takes_a_registered_player_to_the_bracket_of_its_four_players()
    {
        LobbyShowcaseRun.ToEnd(new TournamentShowcase(), static () =>
        {
            var tournament = TournamentManager.CurrentTournament!;
            Assert.Equal(4, tournament.players.Count);
            Assert.Equal(TournamentSeed.kBet * 4, tournament.reward);
            var match = TournamentManager.CurrentMatch!;
            // The player may stand on either side of the match, so the opponent is whichever id is
            // not the player's own.
            Assert.Equal(TournamentSeed.kUserIdPrefix + "2", match.UserId == kolra.userdata.UserData.UserId ? match.OpponentId : match.UserId);
        }, prepare: static backend => LocalServiceSwitch.TournamentHandler = names => TournamentSeed.Open(backend.Services.Backend, names));
    }
}

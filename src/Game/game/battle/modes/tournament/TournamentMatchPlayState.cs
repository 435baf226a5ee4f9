using game.battle.board;
using game.battle.modes.pvp;

namespace game.battle.modes.tournament;

/// <summary>The play phase of a tournament match: a player-versus-player match whose end counts as a room match and enters <see cref="PhaseId.TournamentMatchEnd"/>.</summary>
public sealed class TournamentMatchPlayState : PVPPlayState
{
    public override PhaseId Id => PhaseId.TournamentMatchPlay;

    public override void EndMatch(CharacterController losingBoard) => EndRoomMatch(losingBoard, PhaseId.TournamentMatchEnd);
}

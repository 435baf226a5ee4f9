using game.battle.board;
using game.battle.modes.pvp;

namespace game.battle.modes.challenge;

/// <summary>The play phase of a challenge match: a player-versus-player match whose end counts as a room match and enters <see cref="PhaseId.ChallengeEnd"/>.</summary>
public sealed class ChallengePlayState : PVPPlayState
{
    public override PhaseId Id => PhaseId.ChallengePlay;

    public override void EndMatch(CharacterController losingBoard) => EndRoomMatch(losingBoard, PhaseId.ChallengeEnd);
}

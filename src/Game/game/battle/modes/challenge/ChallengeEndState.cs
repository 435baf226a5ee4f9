using game.battle.phases;

namespace game.battle.modes.challenge;

/// <summary>The end of a challenge match: a match end of kind <see cref="MatchKind.CHALLENGE"/>, reported by the end-of-match view.</summary>
public sealed class ChallengeEndState : MatchEndState
{
    public override PhaseId Id => PhaseId.ChallengeEnd;

    public override MatchKind Kind => MatchKind.CHALLENGE;
}

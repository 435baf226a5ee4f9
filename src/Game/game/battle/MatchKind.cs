namespace game.battle;

/// <summary>The kinds of two-board match a result belongs to.</summary>
public enum MatchKind
{
    TUTORIAL = 0,
    PVP = 1,
    COOP = 2,
    CHALLENGE = 3,
    TOURNAMENT = 4,
}

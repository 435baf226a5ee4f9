/// <summary>The kinds of board action a match record holds.</summary>
public enum MatchActionKind
{
    BUY_HERO = 0,
    SWAP_HERO = 1,
    MERGE_HERO = 4,
    LEVEL_UP_HERO = 5,
    CHANGE_SLOT = 7,
}

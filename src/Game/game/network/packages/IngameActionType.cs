namespace game.network.packages;

/// <summary>The kinds of recorded board action; 2, 3 and 6 are declared and never recorded.</summary>
public enum IngameActionType
{
    BUY_HERO = 0,
    SWAP_HERO = 1,
    SELL_HERO = 2,
    UNLOCK_SLOT = 3,
    MERGE_HERO = 4,
    LEVEL_UP_HERO = 5,
    UPDATE_FORMATION = 6,
    CHANGE_SLOT = 7,
}

namespace kolra.meta.rewards;

/// <summary>What a reward entry holds.</summary>
public enum RewardKind
{
    None = 0,
    Currency = 1,
    Item = 2,
    Chest = 3,
    Stat = 4,
}

namespace kolra.meta.rewards;

/// <summary>What a collect request shows flying; each value's name is also the scope its handlers are told under.</summary>
public enum CollectType
{
    Currency = 0,
    Item = 1,
    ChestKey = 2,
    Stat = 3,
}

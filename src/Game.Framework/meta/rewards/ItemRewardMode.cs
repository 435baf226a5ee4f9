namespace kolra.meta.rewards;

/// <summary>What the id of an item reward names.</summary>
public enum ItemRewardMode
{
    /// <summary>An item id.</summary>
    Specific = 0,

    /// <summary>The id of a random-item table.</summary>
    Random = 1,
}

namespace kolra;

/// <summary>The player's items.</summary>
public sealed class UserInventory : BaseUserData
{
    public static UserInventory Ins => LocalData.Require<UserInventory>();

    /// <summary>The player's hero cards.</summary>
    public List<Hero> heroes = new();

    /// <summary>Raised once with every item that one stat change unlocked.</summary>
    public event Action<List<ItemDetail>> onItemsUnlocked = static _ => { };

    /// <summary>The items the condition unlocks; this class keeps no locked items, so the list is always empty.</summary>
    public List<ItemDetail> UnlockItems(UnlockConditionDetail? condition)
    {
        return [];
    }

    public void NotifyItemsUnlocked(List<ItemDetail> items) => onItemsUnlocked(items);
}

namespace kolra;

/// <summary>The player's items.</summary>
public sealed class UserInventory : BaseUserData
{
    public static UserInventory Ins => LocalData.Require<UserInventory>();

    /// <summary>Raised once with every item that one stat change unlocked.</summary>
    public event Action<List<ItemDetail>> onItemsUnlocked = static _ => { };

    /// <summary>Unlocks the player's locked items gated by the condition and gives them; empty for none.</summary>
    public List<ItemDetail> UnlockItems(UnlockConditionDetail? condition)
    {
        StandInCalls.Record($"{nameof(UserInventory)}.{nameof(UnlockItems)}:{condition?.id}");
        return [];
    }

    public void NotifyItemsUnlocked(List<ItemDetail> items) => onItemsUnlocked(items);
}

using System.Globalization;
using System.Text.Json.Serialization;
using kolra.userdata.heroes;

namespace kolra.userdata.items;

/// <summary>The player's keys of one chest, from 0 up to the largest 32-bit count; kept by the player inventory.</summary>
public sealed class ChestKey
{
    public int chestId;
    public int amount;

    [JsonIgnore]
    private ChestDetail? _chest;

    [JsonConstructor]
    public ChestKey()
    {
    }

    public ChestKey(int chestId) => this.chestId = chestId;

    [JsonIgnore]
    public int ChestId => chestId;

    [JsonIgnore]
    public int Amount => amount;

    /// <summary>The chest, looked up until found.</summary>
    [JsonIgnore]
    public ChestDetail? ChestDetail => _chest ??= ChestAsset.Ins?.Find(chestId);

    /// <summary>
    /// Adds the value (not below 0, not above the largest count), marks the inventory dirty and notifies the chest id's scope, raises the added
    /// or removed event with the change and then the updated event.
    /// </summary>
    public void AddAmount(int value, UnitApplyType applyType = UnitApplyType.Single)
    {
        var before = amount;
        amount = (int)Math.Clamp((long)before + value, 0, int.MaxValue);
        var inventory = UserInventory.Ins;
        inventory.DirtyAndNotify(chestId.ToString(CultureInfo.InvariantCulture));
        var change = amount - before;
        if (change > 0)
        {
            inventory.NotifyChestKeyAdded(this, change, applyType);
        }
        else if (change < 0)
        {
            inventory.NotifyChestKeyRemoved(this, change, applyType);
        }
        inventory.NotifyChestKeyUpdated(this);
    }
}

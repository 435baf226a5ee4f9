using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.heroes;
using kolra.userdata.stats;

namespace kolra.userdata.items;

/// <summary>
/// The player's copy of one item: how many they hold, whether it still waits for its unlock condition, and the stat
/// and enum values the copy keeps itself. A plain item's id is its detail's id; a distinct copy has an id of its own.
/// Every change goes through the player inventory, which raises the item events and is marked dirty.
/// </summary>
public class Item : DataObject<ItemDetail>
{
    /// <summary>The value <see cref="GetStat"/> reads for a stat the item does not keep.</summary>
    public const int kMissingStat = -1;

    public long amount;
    public bool locked;
    public Dictionary<int, StatValue> stats = new();
    public Dictionary<int, byte> enums = new();

    [JsonIgnore]
    public long Amount => amount;

    [JsonIgnore]
    public bool Locked => locked;

    [JsonIgnore]
    public ItemDefinition? Definition => Detail?.Definition;

    /// <summary>
    /// Makes the plain item of the detail: both ids the detail's, its starting amount, locked when its kind is unlocked
    /// by progress, and the detail's values of the kind's savable stats.
    /// </summary>
    public void Init(ItemDetail detail)
    {
        Init(detail.id, detail.id);
        var definition = detail.Definition;
        amount = detail.initAmount;
        locked = definition?.unlockedByProgress ?? false;
        stats.Clear();
        foreach (var stat in detail.stats)
        {
            if (definition?.FindStat(stat.name) is { savable: true } kept)
            {
                stats[kept.id] = stat.value;
            }
        }
    }

    /// <summary>As <see cref="Init(ItemDetail)"/>, with the custom id, or a random id in [0, 2147483647) for 0.</summary>
    public void InitDistinct(ItemDetail detail, int customId)
    {
        Init(detail);
        id = customId != 0 ? customId : GameRandom.Range(0, int.MaxValue);
    }

    public void SetStats(IEnumerable<DistinctStat> distinctStats)
    {
        foreach (var stat in distinctStats)
        {
            stats[stat.id] = stat.value;
        }
    }

    public void SetEnums(IEnumerable<DistinctEnum> distinctEnums)
    {
        foreach (var value in distinctEnums)
        {
            enums[value.id] = value.value;
        }
    }

    /// <summary>
    /// Adds the value, clamped to [0, capacity] (no upper bound for a capacity below 1), notifies the inventory's
    /// observers, raises the added or removed event with the change and then the updated event, and marks the
    /// inventory dirty.
    /// </summary>
    public void AddAmount(int value, UnitApplyType applyType = UnitApplyType.Single)
    {
        var capacity = Detail?.capacity ?? 0;
        var bound = capacity >= 1 ? capacity : long.MaxValue;
        var before = amount;
        amount = Math.Clamp(before + value, 0, bound);
        var inventory = UserInventory.Ins;
        inventory.Notify(Scopes);
        var change = (int)(amount - before);
        if (change > 0)
        {
            inventory.NotifyItemAdded(this, change, applyType);
        }
        else if (change < 0)
        {
            inventory.NotifyItemRemoved(this, change, applyType);
        }
        inventory.NotifyItemUpdated(this);
        inventory.dirty = true;
    }

    /// <summary>The kept value of the stat; an integer -1 when the item keeps none.</summary>
    public StatValue GetStat(int statId) => stats.TryGetValue(statId, out var value) ? value : kMissingStat;

    public StatValue SetStat(int statId, StatValue value)
    {
        stats[statId] = value;
        DirtyAndNotifyUpdate();
        return value;
    }

    /// <summary>The kept value of the enum; 0 when the item keeps none.</summary>
    public byte GetEnum(int enumId) => enums.GetValueOrDefault(enumId);

    public void SetEnum(int enumId, byte value)
    {
        enums[enumId] = value;
        DirtyAndNotifyUpdate();
    }

    public void Unlock()
    {
        locked = false;
        DirtyAndNotifyUpdate();
    }

    /// <summary>Marks the inventory dirty, notifies its observers and raises the updated event.</summary>
    public void DirtyAndNotifyUpdate()
    {
        var inventory = UserInventory.Ins;
        inventory.DirtyAndNotify(Scopes);
        inventory.NotifyItemUpdated(this);
    }

    public AttributeDetail? Attr(int attributeId) => Detail?.Attr(attributeId);

    public ReferenceDetail? Reference(int referenceId) => Detail?.Reference(referenceId);

    public override string ToString() => Detail?.name ?? base.ToString();

    protected override ItemDetail? GetDetail() => ItemAsset.Ins?.Find(detailId);

    /// <summary>The scopes of a change: the item's class name and its detail id in decimal.</summary>
    private string[] Scopes => [GetType().Name, detailId.ToString(CultureInfo.InvariantCulture)];
}

using System.Globalization;
using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;
using kolra.remotedata;
using kolra.userdata.heroes;

namespace kolra.userdata.items;

/// <summary>
/// Every item the player owns, keyed by the item's id, and the player's chest keys, keyed by chest id. At each load
/// the items are reconciled with the item asset: items whose detail or kind is gone are dropped and every active
/// detail gets its plain item. Items are grouped by kind, and for kinds with a distinct stat by detail. Changes
/// raise the item and key events and, while the inventory is saved on the device and remote data is stored, reach
/// the player's main remote document.
/// </summary>
public sealed partial class UserInventory : RemotableUserData<FirestoreUserData>
{
    [JsonConverter(typeof(ItemMapConverter))]
    public Dictionary<int, Item> items = new();

    public Dictionary<int, ChestKey> chestKeys = new();

    [JsonIgnore]
    public Dictionary<ItemDefinition, List<Item>> lockedItems = new();

    [JsonIgnore]
    public Dictionary<ItemDefinition, List<Item>> definitionItemMap = new();

    [JsonIgnore]
    public Dictionary<int, List<Item>> distinctItems = new();

    public event Action<Item, int, UnitApplyType> onItemAdded = static (_, _, _) => { };

    /// <summary>Raised with the (negative) change when an item's amount fell.</summary>
    public event Action<Item, int, UnitApplyType> onItemRemoved = static (_, _, _) => { };

    /// <summary>Raised when a plain item was created.</summary>
    public event Action<Item> onItemCreated = static _ => { };

    /// <summary>Raised when an item's amount, lock, stat or enum changed.</summary>
    public event Action<Item> onItemUpdated = static _ => { };

    /// <summary>Raised once with every item that one stat change unlocked.</summary>
    public event Action<List<Item>> onItemsUnlocked = static _ => { };

    public event Action<ChestKey, int, UnitApplyType> onChestKeyAdded = static (_, _, _) => { };

    public event Action<ChestKey, int, UnitApplyType> onChestKeyRemoved = static (_, _, _) => { };

    public event Action<ChestKey> onChestKeyUpdated = static _ => { };

    public static UserInventory Ins => LocalData.Require<UserInventory>();

    [JsonIgnore]
    public List<ChestKey> ChestKeys => chestKeys.Values.ToList();

    public override void OnLoad()
    {
        InitItems();
        if (GlobalConfig.StoreRemoteData)
        {
            onItemCreated += OnItemCreated;
            onItemUpdated += OnItemUpdated;
            onChestKeyUpdated += OnChestKeyUpdated;
        }
    }

    /// <summary>
    /// Drops the items whose detail or kind is gone, gives every active detail without an item its plain item, and
    /// rebuilds the groups by kind, the locked kinds and, for kinds with a distinct stat, the groups by detail.
    /// </summary>
    public void InitItems()
    {
        var asset = ItemAsset.Ins;
        foreach (var gone in items.Where(static entry => entry.Value.Definition is null).Select(static entry => entry.Key).ToList())
        {
            items.Remove(gone);
        }
        definitionItemMap.Clear();
        lockedItems.Clear();
        distinctItems.Clear();
        foreach (var detail in asset?.items ?? [])
        {
            if (detail.active && !items.ContainsKey(detail.id))
            {
                Create_Internal(detail);
            }
        }
        definitionItemMap.Clear();
        foreach (var item in items.Values)
        {
            KindList(item.Definition!).Add(item);
        }
        foreach (var (definition, kind) in definitionItemMap)
        {
            if (definition.unlockedByProgress)
            {
                lockedItems[definition] = kind;
            }
            if (definition.HasDistinctStat)
            {
                foreach (var group in kind.GroupBy(static item => item.DetailId))
                {
                    distinctItems[group.Key] = group.ToList();
                }
            }
        }
    }

    public static T? Find<T>(int itemId) where T : Item => Ins.items.GetValueOrDefault(itemId) as T;

    public static T? FindById<T>(int itemId) where T : Item => Find<T>(itemId);

    /// <summary>The items of the kind named after <typeparamref name="T"/>; none when the inventory has no entry for the kind.</summary>
    public static List<T>? FindAll<T>() where T : Item => Ins.Kind<T>()?.OfType<T>().ToList();

    public static List<T>? FindAll<T>(Predicate<T> predicate) where T : Item => FindAll<T>()?.FindAll(predicate);

    public static T? FindByDetail<T>(int detailId, IReadOnlyList<DistinctStat>? distinctStats) where T : Item =>
        FindByDetail<T>(detailId, distinctStats, null);

    public static T? FindByDetail<T>(int detailId, IReadOnlyList<DistinctEnum>? distinctEnums) where T : Item =>
        FindByDetail<T>(detailId, null, distinctEnums);

    /// <summary>
    /// The plain item of the detail when no distinct stats are given; otherwise the first item of the detail's
    /// distinct group that holds every given stat and enum value; none when nothing matches.
    /// </summary>
    public static T? FindByDetail<T>(int detailId, IReadOnlyList<DistinctStat>? distinctStats, IReadOnlyList<DistinctEnum>? distinctEnums)
        where T : Item => Ins.FindAllByDetail_Internal(detailId, distinctStats, distinctEnums).FirstOrDefault() as T;

    public static T FindOrCreate<T>(int itemDetailId) where T : Item => FindOrCreate<T>(RequireDetail(itemDetailId));

    /// <summary>The detail's plain item, created when missing.</summary>
    public static T FindOrCreate<T>(ItemDetail detail) where T : Item
    {
        var inventory = Ins;
        return (T)(inventory.items.GetValueOrDefault(detail.id) ?? inventory.Create_Internal(detail));
    }

    public static T FindOrCreate<T>(int itemDetailId, IReadOnlyList<DistinctStat>? distinctStats) where T : Item =>
        FindOrCreate<T>(RequireDetail(itemDetailId), distinctStats, null);

    public static T FindOrCreate<T>(int itemDetailId, IReadOnlyList<DistinctEnum>? distinctEnums) where T : Item =>
        FindOrCreate<T>(RequireDetail(itemDetailId), null, distinctEnums);

    public static T FindOrCreate<T>(int itemDetailId, IReadOnlyList<DistinctStat>? distinctStats, IReadOnlyList<DistinctEnum>? distinctEnums)
        where T : Item => FindOrCreate<T>(RequireDetail(itemDetailId), distinctStats, distinctEnums);

    public static T FindOrCreate<T>(ItemDetail detail, IReadOnlyList<DistinctStat>? distinctStats) where T : Item =>
        FindOrCreate<T>(detail, distinctStats, null);

    public static T FindOrCreate<T>(ItemDetail detail, IReadOnlyList<DistinctEnum>? distinctEnums) where T : Item =>
        FindOrCreate<T>(detail, null, distinctEnums);

    /// <summary>
    /// The detail's item matching the distinct values, or a new distinct item with a fresh id that is given them.
    /// </summary>
    public static T FindOrCreate<T>(ItemDetail? detail, IReadOnlyList<DistinctStat>? distinctStats, IReadOnlyList<DistinctEnum>? distinctEnums)
        where T : Item
    {
        if (detail is null)
        {
            throw new NullReferenceException("An item is asked for without its item detail.");
        }
        if (FindByDetail<T>(detail.id, distinctStats, distinctEnums) is { } found)
        {
            return found;
        }
        var created = Ins.CreateDistinct(detail, 0);
        if (distinctStats is { Count: > 0 })
        {
            created.SetStats(distinctStats);
        }
        if (distinctEnums is { Count: > 0 })
        {
            created.SetEnums(distinctEnums);
        }
        return (T)created;
    }

    /// <summary>A new distinct item of the detail with the custom id (a fresh random id for 0).</summary>
    public static T Create<T>(int itemDetailId, int customId) where T : Item => Create<T>(RequireDetail(itemDetailId), customId);

    public static T Create<T>(ItemDetail detail, int customId) where T : Item => (T)Ins.CreateDistinct(detail, customId);

    /// <summary>Removes every item of the kind named after <typeparamref name="T"/>, with the kind's groups by detail.</summary>
    public static void RemoveAll<T>() where T : Item
    {
        var inventory = Ins;
        if (inventory.Kind<T>() is not { } kind)
        {
            return;
        }
        foreach (var item in kind.ToList())
        {
            kind.Remove(item);
            inventory.items.Remove(item.Id);
            inventory.distinctItems.Remove(item.DetailId);
        }
    }

    /// <summary>Unlocks the locked items whose unlock content waits for the condition and gives them; empty for none.</summary>
    public List<Item> UnlockItems(UnlockConditionDetail? unlockCondition)
    {
        if (unlockCondition is null)
        {
            return [];
        }
        var unlocked = lockedItems.Values
            .SelectMany(static kind => kind)
            .Where(item => item.Locked && item.Detail?.UnlockContent?.UnlockCondition?.id == unlockCondition.id)
            .ToList();
        foreach (var item in unlocked)
        {
            item.Unlock();
        }
        return unlocked;
    }

    public static bool Satify(Item item, DistinctStat distinctStat) =>
        item.stats.TryGetValue(distinctStat.id, out var value) && value == distinctStat.value;

    public static bool Satify(Item item, DistinctEnum distinctEnum) =>
        item.enums.TryGetValue(distinctEnum.id, out var value) && value == distinctEnum.value;

    public static ChestKey? Find(int chestId) => Ins.chestKeys.GetValueOrDefault(chestId);

    /// <summary>The chest's key record, made with no keys when missing.</summary>
    public static ChestKey FindOrCreate(int chestId)
    {
        var keys = Ins.chestKeys;
        if (!keys.TryGetValue(chestId, out var key))
        {
            keys[chestId] = key = new ChestKey(chestId);
        }
        return key;
    }

    /// <summary>
    /// Every item of the detail that holds all given values; the plain item alone when no stats are given (empty when
    /// the detail has none).
    /// </summary>
    public List<Item> FindAllByDetail_Internal(int detailId, IReadOnlyList<DistinctStat>? distinctStats, IReadOnlyList<DistinctEnum>? distinctEnums)
    {
        if (distinctStats is null || distinctStats.Count == 0)
        {
            return items.TryGetValue(detailId, out var plain) ? [plain] : [];
        }
        if (!distinctItems.TryGetValue(detailId, out var group))
        {
            return [];
        }
        IEnumerable<Item> left = group;
        foreach (var stat in distinctStats)
        {
            left = left.Where(item => Satify(item, stat));
        }
        foreach (var value in distinctEnums ?? [])
        {
            left = left.Where(item => Satify(item, value));
        }
        return left.ToList();
    }

    public void NotifyItemsUnlocked(List<Item> unlocked) => onItemsUnlocked(unlocked);

    internal void NotifyItemAdded(Item item, int change, UnitApplyType applyType) => onItemAdded(item, change, applyType);

    internal void NotifyItemRemoved(Item item, int change, UnitApplyType applyType) => onItemRemoved(item, change, applyType);

    internal void NotifyItemUpdated(Item item) => onItemUpdated(item);

    internal void NotifyChestKeyAdded(ChestKey key, int change, UnitApplyType applyType) => onChestKeyAdded(key, change, applyType);

    internal void NotifyChestKeyRemoved(ChestKey key, int change, UnitApplyType applyType) => onChestKeyRemoved(key, change, applyType);

    internal void NotifyChestKeyUpdated(ChestKey key) => onChestKeyUpdated(key);

    private static ItemDetail RequireDetail(int itemDetailId) =>
        ItemAsset.Ins?.Find(itemDetailId) ?? throw new NullReferenceException($"There is no item detail {itemDetailId}.");

    /// <summary>Creates the detail's plain item, files it and raises <see cref="onItemCreated"/>.</summary>
    private Item Create_Internal(ItemDetail detail)
    {
        var item = ItemClasses.Create(detail);
        item.Init(detail);
        items[item.Id] = item;
        if (distinctItems.TryGetValue(item.DetailId, out var group))
        {
            group.Add(item);
        }
        KindList(detail.Definition!).Add(item);
        onItemCreated(item);
        return item;
    }

    /// <summary>
    /// Creates a distinct item of the detail and files it; a random id is drawn again until no item has it, and a
    /// custom id that an item already has is refused.
    /// </summary>
    private Item CreateDistinct(ItemDetail detail, int customId)
    {
        if (customId != 0 && items.ContainsKey(customId))
        {
            throw new ArgumentException($"The item id {customId} is already used; a distinct item of {detail.name} was not created.", nameof(customId));
        }
        var item = ItemClasses.Create(detail);
        do
        {
            item.InitDistinct(detail, customId);
        }
        while (items.ContainsKey(item.Id));
        items[item.Id] = item;
        if (!distinctItems.TryGetValue(item.DetailId, out var group))
        {
            distinctItems[item.DetailId] = group = [];
        }
        group.Add(item);
        KindList(detail.Definition!).Add(item);
        return item;
    }

    private List<Item>? Kind<T>() where T : Item =>
        definitionItemMap.FirstOrDefault(static entry => entry.Key.name == typeof(T).Name).Value;

    private List<Item> KindList(ItemDefinition definition)
    {
        if (!definitionItemMap.TryGetValue(definition, out var kind))
        {
            definitionItemMap[definition] = kind = [];
        }
        return kind;
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}

using kolra.data.definitions;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>
/// The gains waiting to be shown as flying icons, per <see cref="CollectType"/>, and whether showing them is allowed:
/// <see cref="AllowCollect"/> (off while a match or the tutorial shows, on in the lobby) and the allow-popup stack, a
/// true flag on top of which lets gains play while popups are queued. Gains of currencies, items and chest keys
/// become requests by themselves once <see cref="Init"/> ran; handlers subscribed by type are told when requests of
/// their type arrive, and take them. A request no handler takes waits. One manager per world; main thread only.
/// </summary>
public sealed class CollectingManager : INotifySource
{
    private readonly Dictionary<CollectType, List<CollectRequest>> requests = new();
    private readonly List<bool> allowFlags = new();
    private readonly ScopedObserverHub<CollectingManager> provider = new();
    private bool _initialized;

    public static CollectingManager Ins => SingletonInstance<CollectingManager>.Get(static () => new CollectingManager());

    /// <summary>Whether collect animations may play at all.</summary>
    public bool AllowCollect { get; set; }

    /// <summary>The most recent allow-popup flag; false when the stack is empty.</summary>
    public static bool AllowPopupCollect => Ins.allowFlags.Count > 0 && Ins.allowFlags[^1];

    /// <summary>Lets collect animations play while the popup that pushed stays open.</summary>
    public static void PushAllowPopup() => Ins.allowFlags.Add(true);

    /// <summary>Removes the most recent allow-popup flag; an empty stack is left as it is.</summary>
    public static void PopAllowPopup()
    {
        var flags = Ins.allowFlags;
        if (flags.Count > 0)
        {
            flags.RemoveAt(flags.Count - 1);
        }
    }

    /// <summary>Listens to the gains of currencies, items and chest keys. Runs once; later calls change nothing.</summary>
    public void Init()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        UserCurrency.Ins.OnCurrencyAdded += OnCurrencyAdded;
        var inventory = UserInventory.Ins;
        inventory.onItemAdded += OnItemAdded;
        inventory.onChestKeyAdded += OnChestKeyAdded;
    }

    /// <summary>Subscribes the observer under the type's name and tells it at once.</summary>
    public void Subcribe(IScopeObserver observer, CollectType type)
    {
        var scope = type.ToString();
        provider.Subscribe(observer, scope);
        observer.OnNotify(this, [scope]);
    }

    public void Unsubcribe(IScopeObserver observer) => provider.RemoveObserver(observer);

    /// <summary>Appends the request to its type's list, then with <paramref name="notify"/> tells that type's handlers.</summary>
    public void AddRequest(CollectRequest request, bool notify)
    {
        ListOf(request.type).Add(request);
        if (notify)
        {
            Notify(request.type);
        }
    }

    /// <summary>Adds the amount to a waiting request of the same currency, else appends the request; then as above.</summary>
    public void AddRequest(CollectCurrency request, bool notify)
    {
        var list = ListOf(CollectType.Currency);
        if (list.Find(waiting => waiting is CollectCurrency currency && currency.currencyId == request.currencyId) is { } merged)
        {
            merged.amount += request.amount;
        }
        else
        {
            list.Add(request);
        }
        if (notify)
        {
            Notify(CollectType.Currency);
        }
    }

    /// <summary>A chest's keys become a chest-key request, appended without telling anyone; other icon items are ignored.</summary>
    public void AddRequest(IconItemData item)
    {
        if (item.kind == IconItemKind.Chest)
        {
            AddRequest(new CollectRequest(CollectType.ChestKey, item.amount, item.icon), false);
        }
    }

    public void Notify(CollectType type) => provider.Notify(this, [type.ToString()]);

    public void NotifyAll()
    {
        Notify(CollectType.Currency);
        Notify(CollectType.Item);
        Notify(CollectType.ChestKey);
        Notify(CollectType.Stat);
    }

    /// <summary>The type's list, or none; with <paramref name="andRemove"/> the list leaves the manager with the caller.</summary>
    public List<CollectRequest>? Find(CollectType type, bool andRemove)
    {
        if (!requests.TryGetValue(type, out var list))
        {
            return null;
        }
        if (andRemove)
        {
            requests.Remove(type);
        }
        return list;
    }

    public CollectCurrency? FindCurrency(CurrencyId currencyId, bool andRemove) =>
        (CollectCurrency?)FindFirst(CollectType.Currency, request => request is CollectCurrency currency && currency.currencyId == currencyId, andRemove);

    public CollectStat? FindStat(int statId, bool andRemove) =>
        (CollectStat?)FindFirst(CollectType.Stat, request => request is CollectStat stat && stat.statId == statId, andRemove);

    /// <summary>None without an item list; else the item requests of the kind (perhaps none), taken out with <paramref name="andRemove"/>.</summary>
    public List<CollectItem>? FindItems(ItemDefinitionId definitionId, bool andRemove)
    {
        if (!requests.TryGetValue(CollectType.Item, out var list))
        {
            return null;
        }
        var found = list.OfType<CollectItem>().Where(item => item.definitionId == definitionId).ToList();
        if (andRemove)
        {
            list.RemoveAll(request => request is CollectItem item && item.definitionId == definitionId);
        }
        return found;
    }

    public void RemoveCurrency(CurrencyId currencyId) => FindCurrency(currencyId, true);

    public void RemoveItems(ItemDefinitionId definitionId) => FindItems(definitionId, true);

    public void RemoveStat(int statId) =>
        Find(CollectType.Stat, false)?.RemoveAll(request => request is CollectStat stat && stat.statId == statId);

    private void OnCurrencyAdded(Currency currency, UnitApplyType applyType)
    {
        if (currency.Modifier > 0)
        {
            AddRequest(new CollectCurrency(currency, currency.Modifier), true);
        }
    }

    private void OnItemAdded(Item item, int amount, UnitApplyType applyType) =>
        AddRequest(new CollectItem(item.Definition?.id ?? -1, amount, item.Detail?.icon, item.Detail?.UITemplate), true);

    private void OnChestKeyAdded(ChestKey key, int amount, UnitApplyType applyType) =>
        AddRequest(new CollectRequest(CollectType.ChestKey, amount, key.ChestDetail?.keyIcon), true);

    private List<CollectRequest> ListOf(CollectType type)
    {
        if (!requests.TryGetValue(type, out var list))
        {
            list = new List<CollectRequest>();
            requests[type] = list;
        }
        return list;
    }

    private CollectRequest? FindFirst(CollectType type, Predicate<CollectRequest> match, bool andRemove)
    {
        if (!requests.TryGetValue(type, out var list))
        {
            return null;
        }
        var index = list.FindIndex(match);
        if (index < 0)
        {
            return null;
        }
        var found = list[index];
        if (andRemove)
        {
            list.RemoveAt(index);
        }
        return found;
    }
}

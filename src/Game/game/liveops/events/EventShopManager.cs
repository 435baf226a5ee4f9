using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game_service;
using kolra.meta.quests;
using kolra.ui.lists;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>
/// The event page's shop: splits the backend's event shop entries into the daily shelf (entries with a daily limit)
/// and the event shelf, each sorted with its active entries first, binds them to the two rows of slots, and counts
/// down the event's quest group. An empty entry list hides the shop.
/// </summary>
public sealed class EventShopManager : Component
{
    public Transform? eventShopTrans;
    public Transform? dailyEventShopTrans;
    public UICountDownTime? countDownTime;
    public int questGroupId;

    public readonly UIListContainer<EventShopData, ShopItemSlot> eventShopList = new();
    public readonly UIListContainer<EventShopData, ShopItemSlot> dailyShopList = new();
    public List<EventShopData> allItems = [];
    public List<EventShopData> dailyItems = [];
    public List<EventShopData> eventItems = [];

    private QuestGroup? _questGroup;

    public QuestGroup? QuestGroup => _questGroup ??= UserQuest.Ins.FindGroup(questGroupId);

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(EventMessages.EventShopChanged, OnShopChanged, false);
        RefreshShop();
    }

    protected override void OnDisable() => GameBroker.UnsubscribeAction(EventMessages.EventShopChanged, OnShopChanged);

    protected override void Start() => StartCountdown();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            StartCountdown();
        }
    }

    public void OnShopChanged(GameManager sender) => RefreshShop();

    public void RefreshShop()
    {
        allItems = GameService.HalloweenShop ?? [];
        if (allItems.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        dailyItems = Shelf(allItems.Where(static entry => entry.maxQuantityDay != -1), CompareDailyItems);
        eventItems = Shelf(allItems.Where(static entry => entry.maxQuantityDay == -1), CompareEventItems);
        eventShopList.SetList(eventShopTrans, eventItems);
        dailyShopList.SetList(dailyEventShopTrans, dailyItems);
    }

    /// <summary>The higher currency code first (event tokens, soul stones, store, ZEK, CGC, gold), then the lower price.</summary>
    public static int CompareDailyItems(EventShopData a, EventShopData b) =>
        a.currency != b.currency ? b.currency.CompareTo(a.currency) : a.price.CompareTo(b.price);

    /// <summary>The higher currency code first, then the higher item kind, then the lower price.</summary>
    public static int CompareEventItems(EventShopData a, EventShopData b) =>
        a.currency != b.currency ? b.currency.CompareTo(a.currency)
        : a.itemId != b.itemId ? b.itemId.CompareTo(a.itemId)
        : a.price.CompareTo(b.price);

    private static List<EventShopData> Shelf(IEnumerable<EventShopData> entries, Comparison<EventShopData> comparison)
    {
        var active = entries.Where(static entry => entry.isActive).ToList();
        var inactive = entries.Where(static entry => !entry.isActive).ToList();
        active.Sort(comparison);
        inactive.Sort(comparison);
        return [.. active, .. inactive];
    }

    private void StartCountdown()
    {
        if (QuestGroup is { } group)
        {
            countDownTime?.StartWithDuration((float)group.LastSeconds);
        }
    }
}

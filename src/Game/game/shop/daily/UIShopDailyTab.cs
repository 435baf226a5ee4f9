using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.ui.lists;
using kolra.ui.widgets;

namespace game.shop.daily;

/// <summary>
/// The daily section of the shop page: the daily entries in their groups (free, advert, store, currency) with the
/// countdown to the next restock, the gold hero shop, the soul-stone packs and the gold packs sold for money, and the
/// fixed gold pack cards. When it
/// becomes active it binds all four at once (reading the gold hero shop and both pack lists from the backend) and
/// rebinds each on its message; it reads the daily list again once the restock time has passed. A pack list the
/// backend refuses keeps the packs shown.
/// </summary>
public sealed class UIShopDailyTab : Component
{
    public const string kCountdownLog = "The daily shop's restock time is still not in the future after reading it again.";

    public Transform dailyItemContainer = null!;
    public Transform heroItemContainer = null!;
    public Transform dailySoulStoneContainer = null!;
    public Transform dailyIGCContainer = null!;
    public UICountDownTime dailyCountDown = null!;

    public UIListContainer<ShopDailyData, ShopDailyItem> dailyItems = new();
    public UIListContainer<ShopCurrencyData, ShopCurrencyItem> soulstonePacks = new();
    public UIListContainer<ShopCurrencyData, ShopCurrencyItem> goldPacks = new();
    public UIListContainer<HeroShopData, ShopHeroItem> heroItems = new();

    /// <summary>The fixed gold pack cards, each opening its pack's confirmation.</summary>
    public List<ShopIGCIAPManger> goldCards = [];

    private readonly ShopWork _work = new();
    private Action<GameManager>? _daily;
    private Action<GameManager>? _gold;
    private Action<GameManager>? _soulstones;
    private Action<GameManager>? _heroes;
    private bool _countdownBound;

    /// <summary>Completes when the reads this section started have ended.</summary>
    public Task Settled => _work.Settled;

    public void UpdateDailyItems(GameManager _) => BindDailyItems();

    /// <summary>Sorts the cached daily entries by their group and binds them.</summary>
    public void BindDailyItems()
    {
        var entries = GameService.ShopDailyDatas ?? [];
        entries.Sort(static (a, b) => ShopDailyItem.GroupKey(a).CompareTo(ShopDailyItem.GroupKey(b)));
        dailyItems.SetList(dailyItemContainer, entries);
    }

    public void UpdateShopIGCUI(GameManager _) => _work.Track(BindPacks(goldPacks, dailyIGCContainer, (int)ItemType.IGC));

    public void UpdateShopSoulstoneUI(GameManager _) => _work.Track(BindPacks(soulstonePacks, dailySoulStoneContainer, (int)ItemType.Soulstone));

    public void RefreshHeroShop(GameManager _) => _work.Track(ReloadHeroShop());

    /// <summary>Pairs every gold shop hero with the first daily price of its rarity and binds them.</summary>
    public void BuildHeroShopList() => heroItems.SetList(heroItemContainer, HeroShopData.Of(GameService.ShopIGCData ?? [], GameService.HeroDailyPriceDatas));

    /// <summary>Counts down to the restock; once it has passed, reads the daily list again and counts down to the new one.</summary>
    public async Task UpdateDailyCountdownTime()
    {
        if (Time.LocalNow < GameService.ShopDailyRefreshTime)
        {
            dailyCountDown.StartWithDuration((float)(GameService.ShopDailyRefreshTime - Time.LocalNow).TotalSeconds);
            return;
        }
        await GameService.GetListDaiLyShop();
        BindDailyItems();
        if (Time.LocalNow < GameService.ShopDailyRefreshTime)
        {
            dailyCountDown.StartWithDuration((float)(GameService.ShopDailyRefreshTime - Time.LocalNow).TotalSeconds);
        }
        else
        {
            Log.Warning(kCountdownLog);
        }
    }

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(ShopMessages.DailyShopChanged, _daily ??= UpdateDailyItems, callNow: true);
        GameBroker.SubscribeAction(ShopMessages.GoldPacksChanged, _gold ??= UpdateShopIGCUI, callNow: true);
        GameBroker.SubscribeAction(ShopMessages.SoulstonePacksChanged, _soulstones ??= UpdateShopSoulstoneUI, callNow: true);
        GameBroker.SubscribeAction(ShopMessages.HeroShopChanged, _heroes ??= RefreshHeroShop, callNow: true);
        _work.Track(UpdateDailyCountdownTime());
        if (!_countdownBound)
        {
            dailyCountDown.OnEndCountdown += OnCountdownEnded;
            _countdownBound = true;
        }
    }

    protected override void OnDisable()
    {
        ShopMessages.Unsubscribe(ShopMessages.DailyShopChanged, _daily!);
        ShopMessages.Unsubscribe(ShopMessages.GoldPacksChanged, _gold!);
        ShopMessages.Unsubscribe(ShopMessages.SoulstonePacksChanged, _soulstones!);
        ShopMessages.Unsubscribe(ShopMessages.HeroShopChanged, _heroes!);
    }

    private void OnCountdownEnded() => _work.Track(UpdateDailyCountdownTime());

    private async Task ReloadHeroShop()
    {
        await GameService.GetShopIGCData();
        BuildHeroShopList();
    }

    /// <summary>Reads the packs of the item kind sold in the store; a refused read keeps the packs shown.</summary>
    private static async Task BindPacks(UIListContainer<ShopCurrencyData, ShopCurrencyItem> list, Transform container, int itemId)
    {
        var result = await GameService.GetListCurrencyShop(itemId, (int)PriceCurrency.IAP);
        if (result.code == ResponseCode.SUCCESS)
        {
            list.SetList(container, result.data ?? []);
        }
    }
}

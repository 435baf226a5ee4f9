using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using game.shop.currencies;
using game.shop.heroshop;
using game_service;
using game_service.records;
using kolra.ui.lists;

namespace game.shop.soulstone;

/// <summary>
/// The soul-stone section of the shop page: the in-app hero shop as the backend client holds it (each hero with the
/// first soul-stone price of its rarity), the soul-stone items cheapest first and the gold packs sold for soul
/// stones. When it becomes active it binds all three at once and rebinds each on its message; it reads only the gold
/// packs from the backend.
/// </summary>
public sealed class UIShopSoulstoneTab : Component
{
    public Transform heroItemContainer = null!;
    public Transform soulstoneItemContainer = null!;
    public Transform soulstoneIGCContainer = null!;

    public UIListContainer<ShopDailyData, ShopItemSoulstone> soulstoneItems = new();
    public UIListContainer<ShopCurrencyData, ShopCurrencyItem> goldPacks = new();
    public UIListContainer<HeroShopData, ShopHeroItem> heroItems = new();

    private readonly ShopWork _work = new();
    private Action<GameManager>? _items;
    private Action<GameManager>? _packs;
    private Action<GameManager>? _heroes;

    /// <summary>Completes when the reads this section started have ended.</summary>
    public Task Settled => _work.Settled;

    public void UpdateSoulstoneItems(GameManager _)
    {
        var items = GameService.ShopItemSoulstoneDatas ?? [];
        items.Sort(static (a, b) => a.price.CompareTo(b.price));
        soulstoneItems.SetList(soulstoneItemContainer, items);
    }

    public void UpdateShopCurrencyUI(GameManager _) => _work.Track(BindGoldPacks());

    public void BuildHeroShopList(GameManager _) =>
        heroItems.SetList(heroItemContainer, HeroShopData.Of(GameService.ShopIAPData ?? [], GameService.HeroSoulstonePriceDatas));

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(ShopMessages.SoulstoneItemsChanged, _items ??= UpdateSoulstoneItems, callNow: true);
        GameBroker.SubscribeAction(ShopMessages.GoldPacksChanged, _packs ??= UpdateShopCurrencyUI, callNow: true);
        GameBroker.SubscribeAction(ShopMessages.HeroShopChanged, _heroes ??= BuildHeroShopList, callNow: true);
    }

    protected override void OnDisable()
    {
        ShopMessages.Unsubscribe(ShopMessages.SoulstoneItemsChanged, _items!);
        ShopMessages.Unsubscribe(ShopMessages.GoldPacksChanged, _packs!);
        ShopMessages.Unsubscribe(ShopMessages.HeroShopChanged, _heroes!);
    }

    private async Task BindGoldPacks()
    {
        var result = await GameService.GetListCurrencyShop((int)ItemType.IGC, (int)PriceCurrency.SoulStone);
        if (result.code == ResponseCode.SUCCESS)
        {
            goldPacks.SetList(soulstoneIGCContainer, result.data ?? []);
        }
    }
}

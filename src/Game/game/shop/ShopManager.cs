using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.shop.bundles;
using game.shop.chests;
using game.shop.cosmetics;
using game.shop.currencies;
using game.shop.daily;
using game.shop.heroshop;
using game.shop.offers;
using game.shop.soulstone;
using game.shop.store;
using game_service;
using kolra;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.shop;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.shop;

/// <summary>
/// The shop page: a scrolling page of the daily section (daily entries with their restock countdown, the gold hero
/// shop with its paid and advert refreshes, the currency packs, the gold pack cards), the soul-stone section (the in-app hero shop with its
/// soul-stone refresh, the soul-stone items, the gold sold for soul stones), the flash sale, the limited section (the
/// premium and best offer carousels), the rental shop with its refresh, the map skin shop, the emoji shop, the event bundles and the chest shop, above the shop's tab button with its
/// notification dot, and the page's own tabs: the store tab shows the store's gold packs in place of the page and
/// the tab beside it the page again. With the player's data on the backend each hero shop section shows at the
/// page's first start only while its list holds a hero. The developer's offer control shows while cheat mode is on.
/// With the player's data on the device alone the page shows no section, since each sells through the backend.
/// </summary>
public sealed class ShopManager : Component
{
    public const string kShopTabTerm = "TXT_TAB_SHOP";
    public const string kStoreTabTerm = "TXT_TAB_STORE";
    public const int kDailyEntries = 8;
    public const int kPacks = 4;
    public const int kHeroes = 4;
    public const int kSoulstoneHeroes = 3;
    public const int kSoulstoneItems = 8;
    public const int kColumns = 4;
    public const int kHeroColumns = 3;
    public const float kTabBarHeight = 96;

    /// <summary>The gold hero shop, the in-app hero shop and the flash sale sections, in this order.</summary>
    public List<SceneObject> lsHeroShop = [];
    public SceneObject cheatOfferTrans = null!;

    private Action<GameManager>? _cheat;
    private bool _started;

    public ScrollRect Scroll { get; private set; } = null!;
    public UIShopTabItem ShopTab { get; private set; } = null!;
    public UIShopIAPTab StoreTab { get; private set; } = null!;

    /// <summary>The tab beside the store tab that shows the page again.</summary>
    public UITabItem PageTab { get; private set; } = null!;
    public UIShopDailyTab Daily { get; private set; } = null!;
    public UIShopSoulstoneTab Soulstone { get; private set; } = null!;
    public UIShopLimitedTab Limited { get; private set; } = null!;
    public ShopRentManager Rental { get; private set; } = null!;
    public RefeshShop GoldRefresh { get; private set; } = null!;
    public ShopAdsRefresh AdsRefresh { get; private set; } = null!;
    public RefeshShop SoulstoneRefresh { get; private set; } = null!;
    public RefeshShop RentRefresh { get; private set; } = null!;
    public ShopMapSkinGroup MapSkins { get; private set; } = null!;
    public EmojisShopManager EmojiSwitch { get; private set; } = null!;
    public ShopEmojisGroup Emoji { get; private set; } = null!;
    public ShopEventBundleGroup Bundles { get; private set; } = null!;
    public ShopChestGroup Chests { get; private set; } = null!;

    /// <summary>The store tab's gold packs, shown in place of the page while the store tab is chosen.</summary>
    public UIIAPPackageGroup StorePacks { get; private set; } = null!;

    /// <summary>The page's sections by name.</summary>
    public Dictionary<string, RectTransform> Sections { get; } = [];

    /// <summary>Completes when the reads of every section and the refreshes started on the page have ended.</summary>
    public Task Settled => Task.WhenAll(Daily.Settled, Soulstone.Settled, Rental.Settled, GoldRefresh.Settled, AdsRefresh.Settled,
        SoulstoneRefresh.Settled, RentRefresh.Settled, MapSkins.Settled, Emoji.Settled, Bundles.Settled, Chests.Settled);

    /// <summary>The page on a canvas of its own; <paramref name="chestShop"/> and <paramref name="dailyShop"/> are the rotating shops the dot follows.</summary>
    public static ShopManager Build(ShopId chestShop, ShopId dailyShop)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Shop page");
        var background = UiFactory.Image(canvas, "Background", new Color(24, 30, 50));
        background.RectTransform.Fill();
        background.SceneObject.SetActive(false);
        var page = background.SceneObject.AddComponent<ShopManager>();
        UILocation.Mark(background.SceneObject, ScreenLocations.Shop);
        page.Scroll = UiFactory.ScrollView(background, "Page", vertical: true, look);
        page.Scroll.GetComponent<RectTransform>()!.Fill(bottom: kTabBarHeight);
        page.Scroll.inertia = false;
        var content = page.Scroll.content!;
        var top = -10f;
        page.Daily = page.BuildDaily(content, ref top);
        page.Soulstone = page.BuildSoulstone(content, ref top);
        page.BuildFlashSale(content, ref top);
        page.Limited = UIShopLimitedTab.Build(content, top);
        page.Sections["Limited"] = page.Limited.GetComponent<RectTransform>()!;
        top -= UIShopLimitedTab.Height + 12;
        page.BuildRental(content, ref top);
        page.MapSkins = ShopCosmeticsSections.BuildMapSkins(content, ref top);
        page.Sections["Map skins"] = page.MapSkins.GetComponent<RectTransform>()!;
        (page.EmojiSwitch, page.Emoji) = ShopCosmeticsSections.BuildEmoji(content, ref top);
        page.Sections["Emoji"] = page.EmojiSwitch.GetComponent<RectTransform>()!;
        page.Bundles = ShopCosmeticsSections.BuildBundles(content, ref top);
        page.Sections["Event bundles"] = page.Bundles.GetComponent<RectTransform>()!;
        page.Chests = ShopChestGroup.Build(content, chestShop, ref top);
        page.Sections[ShopChestGroup.kTitle] = page.Chests.GetComponent<RectTransform>()!;
        content.sizeDelta = new Vector2(content.sizeDelta.X, -top);
        page.StorePacks = ShopStoreSection.Build(background, kTabBarHeight);
        page.BuildTabs(background);
        page.cheatOfferTrans = OfferCheatControl.Build(background, 3, new Vector2(-ShopSectionLook.kWidth / 2 + 10, -10)).SceneObject;
        page.ShopTab.chestShop = chestShop;
        page.ShopTab.dailyShop = dailyShop;
        GameBroker.SubscribeAction(ShopMessages.CheatModeChanged, page._cheat = page.ActiveCheatAction, callNow: true);
        // Every section sells through the backend, so a player whose data stays on the device sees none of them.
        content.SceneObject.SetActive(GlobalConfig.StoreRemoteData);
        background.SceneObject.SetActive(true);
        return page;
    }

    /// <summary>Shows the developer's offer control exactly while cheat mode is on.</summary>
    public void ActiveCheatAction(GameManager _) => cheatOfferTrans.SetActive(GameGlobals.CheatModeEnabled);

    protected override void Start()
    {
        if (_started || !GlobalConfig.StoreRemoteData)
        {
            return;
        }
        _started = true;
        lsHeroShop[0].SetActive(GameService.ShopIGCData is { Count: > 0 });
        lsHeroShop[1].SetActive(GameService.ShopIAPData is { Count: > 0 });
        lsHeroShop[2].SetActive(GameService.ShopEventIAPData is { Count: > 0 });
    }

    protected override void OnDestroy()
    {
        if (_cheat is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.CheatModeChanged, _cheat);
        }
    }

    private UIShopDailyTab BuildDaily(RectTransform content, ref float top)
    {
        var section = UiFactory.Element(content, "Daily").At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(ShopSectionLook.kWidth, 0));
        section.SceneObject.SetActive(false);
        Sections["Daily"] = section;
        var tab = section.SceneObject.AddComponent<UIShopDailyTab>();
        var local = 0f;
        var daily = ShopSectionLook.Panel(section, "Today's offers", local, Rows(kDailyEntries, kColumns, ShopDailyItem.kSize), new Color(90, 200, 120));
        var countdown = UiFactory.Label(daily, string.Empty, 20, new Color(190, 200, 230), TextAnchor.MiddleRight, "Restock");
        countdown.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -8), new Vector2(260, 34));
        countdown.SceneObject.AddComponent<TickInterval>();
        tab.dailyCountDown = countdown.SceneObject.AddComponent<UICountDownTime>();
        tab.dailyCountDown.timeText = countdown;
        tab.dailyItemContainer = Grid(daily, kDailyEntries, kColumns, ShopDailyItem.kSize, static (parent, at) => ShopDailyItem.Build(parent, at));
        local -= daily.RectTransform.sizeDelta.Y + 12;

        var heroes = ShopSectionLook.Panel(section, "Hero shop", local, Rows(kHeroes, kHeroColumns, ShopHeroItem.kSize) + 12, new Color(240, 180, 60));
        heroes.SceneObject.AddComponent<HeroesShopManager>();
        GoldRefresh = RefeshShop.Build(heroes, new Vector2(1, 1), new Vector2(-10, -4));
        AdsRefresh = ShopAdsRefresh.Build(heroes, new Vector2(1, 1), new Vector2(-220, -4));
        tab.heroItemContainer = Grid(heroes, kHeroes, kHeroColumns, ShopHeroItem.kSize, static (parent, at) => ShopHeroItem.Build(parent, at), 60);
        lsHeroShop.Add(heroes.SceneObject);
        local -= heroes.RectTransform.sizeDelta.Y + 12;

        var packs = ShopSectionLook.Panel(section, "Currency packs", local, Rows(2 * kPacks, kColumns, ShopCurrencyItem.kSize), new Color(90, 170, 240));
        tab.dailySoulStoneContainer = Grid(packs, kPacks, kColumns, ShopCurrencyItem.kSize, static (parent, at) => ShopCurrencyItem.Build(parent, at));
        tab.dailyIGCContainer = Grid(packs, kPacks, kColumns, ShopCurrencyItem.kSize, static (parent, at) => ShopCurrencyItem.Build(parent, at),
            ShopSectionLook.kHeaderHeight + ShopCurrencyItem.kSize.Y + ShopSectionLook.kGap);
        local -= packs.RectTransform.sizeDelta.Y + 12;

        var cards = ShopIGCIAPManger.kShopCards;
        var goldCards = ShopSectionLook.Panel(section, "Gold packs", local, Rows(cards.Count, kColumns, ShopIGCIAPManger.kSize), new Color(240, 200, 70));
        Sections["Gold packs"] = goldCards.RectTransform;
        Grid(goldCards, cards.Count, kColumns, ShopIGCIAPManger.kSize, (parent, at) =>
        {
            var card = ShopIGCIAPManger.Build(parent, at, cards[tab.goldCards.Count].Index, cards[tab.goldCards.Count].PackageId);
            tab.goldCards.Add(card);
            return card;
        });
        tab.goldCards.ForEach(static card => card.SceneObject.SetActive(true));
        local -= goldCards.RectTransform.sizeDelta.Y;
        section.sizeDelta = new Vector2(ShopSectionLook.kWidth, -local);
        top -= -local + 12;
        section.SceneObject.SetActive(true);
        return tab;
    }

    private UIShopSoulstoneTab BuildSoulstone(RectTransform content, ref float top)
    {
        var section = UiFactory.Element(content, "Soul stones").At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(ShopSectionLook.kWidth, 0));
        section.SceneObject.SetActive(false);
        Sections["Soul stones"] = section;
        var tab = section.SceneObject.AddComponent<UIShopSoulstoneTab>();
        var local = 0f;
        var heroes = ShopSectionLook.Panel(section, "Soul-stone heroes", local, Rows(kSoulstoneHeroes, kHeroColumns, ShopHeroItem.kSize) + 12,
            new Color(170, 110, 240));
        SoulstoneRefresh = RefeshShop.Build(heroes, new Vector2(1, 1), new Vector2(-10, -4), isIAP: true);
        tab.heroItemContainer = Grid(heroes, kSoulstoneHeroes, kHeroColumns, ShopHeroItem.kSize, static (parent, at) => ShopHeroItem.Build(parent, at), 60);
        lsHeroShop.Add(heroes.SceneObject);
        local -= heroes.RectTransform.sizeDelta.Y + 12;

        var items = ShopSectionLook.Panel(section, "Soul-stone items", local,
            Rows(kSoulstoneItems, kColumns, ShopItemSoulstone.kSize) + ShopCurrencyItem.kSize.Y + ShopSectionLook.kGap, new Color(120, 90, 220));
        tab.soulstoneItemContainer = Grid(items, kSoulstoneItems, kColumns, ShopItemSoulstone.kSize, static (parent, at) => ShopItemSoulstone.Build(parent, at));
        tab.soulstoneIGCContainer = Grid(items, kPacks, kColumns, ShopCurrencyItem.kSize, static (parent, at) => ShopCurrencyItem.Build(parent, at),
            Rows(kSoulstoneItems, kColumns, ShopItemSoulstone.kSize));
        local -= items.RectTransform.sizeDelta.Y;
        section.sizeDelta = new Vector2(ShopSectionLook.kWidth, -local);
        top -= -local + 12;
        section.SceneObject.SetActive(true);
        return tab;
    }

    private void BuildFlashSale(RectTransform content, ref float top)
    {
        var panel = ShopSectionLook.Panel(content, "Flash sale", top, 150, new Color(240, 90, 90));
        FlashSaleButton.Build(panel, new Vector2(14, -ShopSectionLook.kHeaderHeight));
        lsHeroShop.Add(panel.SceneObject);
        Sections["Flash sale"] = panel.RectTransform;
        top -= 150 + 12;
    }

    private void BuildRental(RectTransform content, ref float top)
    {
        var height = ShopSectionLook.kHeaderHeight + HeroCardRentManager.kSize.Y + 12;
        var panel = ShopSectionLook.Panel(content, "Hero rental", top, height, new Color(240, 150, 50));
        panel.SceneObject.SetActive(false);
        RentRefresh = RefeshShop.Build(panel, new Vector2(1, 1), new Vector2(-10, -4), isRent: true);
        Rental = ShopRentManager.Build(panel, new Vector2(6, -ShopSectionLook.kHeaderHeight));
        Sections["Hero rental"] = panel.RectTransform;
        top -= height + 12;
        panel.SceneObject.SetActive(true);
    }

    private void BuildTabs(Component background)
    {
        var look = UiLook.Default;
        var bar = UiFactory.Image(background, "Tab bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Screen.DefaultWidth, kTabBarHeight));
        ShopTab = Tab<UIShopTabItem>(bar, "Shop", kShopTabTerm, -120, ItemType.IGC);
        var dot = UiFactory.Image(ShopTab.button!, "Dot", new Color(240, 60, 60), 11);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(22, 22));
        dot.raycastTarget = false;
        ShopTab.notify = dot.SceneObject;
        StoreTab = Tab<UIShopIAPTab>(bar, "Store", kStoreTabTerm, 120, ItemType.Soulstone);
        PageTab = Tab<UITabItem>(bar, "Page tab", kShopTabTerm, -120, ItemType.IGC);
        PageTab.onClick = _ => ShowStore(false);
        StoreTab.onClick = _ => ShowStore(true);
        PageTab.Selected = true;
    }

    /// <summary>Shows the store tab's gold packs in place of the page, or the page again, and marks the chosen tab.</summary>
    public void ShowStore(bool store)
    {
        StorePacks.Transform.Parent!.SceneObject.SetActive(store);
        Scroll.SceneObject.SetActive(!store);
        PageTab.Selected = !store;
        StoreTab.Selected = store;
    }

    private static T Tab<T>(Component bar, string name, string term, float x, ItemType icon) where T : UITabItem, new()
    {
        var button = UiFactory.Button(bar, name, string.Empty, new Color(52, 60, 92), UiLook.Default);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(200, 76));
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(36, 36)), icon, 36);
        var label = UiFactory.Label(button, string.Empty, 20, Color.White).Localized(term, upperCase: true);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(180, 28));
        var tab = button.SceneObject.AddComponent<T>();
        tab.button = button;
        return tab;
    }

    /// <summary>The height of a titled panel holding the views in rows of the columns.</summary>
    public static float Rows(int views, int columns, Vector2 size) =>
        ShopSectionLook.kHeaderHeight + (views + columns - 1) / columns * (size.Y + ShopSectionLook.kGap);

    /// <summary>An area below the panel's header holding the views, built hidden, in rows of the columns.</summary>
    public static Transform Grid(Component panel, int views, int columns, Vector2 size, Func<Component, Vector2, Component> build, float top = ShopSectionLook.kHeaderHeight)
    {
        var width = columns * (size.X + ShopSectionLook.kGap) - ShopSectionLook.kGap;
        var area = ShopSectionLook.Area(panel, "Views", new Vector2((ShopSectionLook.kWidth - width) / 2, -top),
            new Vector2(width, (views + columns - 1) / columns * (size.Y + ShopSectionLook.kGap)));
        for (var i = 0; i < views; i++)
        {
            build(area, ShopSectionLook.Cell(i, columns, size)).SceneObject.SetActive(false);
        }
        return area.SceneObject.Transform;
    }
}

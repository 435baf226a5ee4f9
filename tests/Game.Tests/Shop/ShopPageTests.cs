/*
 * Exercises the shop page and its daily, hero, soul stone, limited and store sections against
 * local services with a signed-in player. The constructor fills GameService's static caches first,
 * because the sections bind from those caches. Page then builds the page, steps the host and waits
 * until it reports itself settled. From there tests swap a cache and publish a ShopMessages
 * message, click tabs, or switch a section off and on, and compare the views with the caches or
 * count service calls.
 */
using Backend.Contract.Records;
using game.core;
using game.shop;
using game.shop.daily;
using game.shop.heroshop;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.ui.lists;

namespace Game.Tests.Shop;

/// <summary>The shop page's sections over a signed-in player of the local services, with the backend client's caches read as at login.</summary>
[ServicesHost]
public sealed class ShopPageTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    /// <summary>
    /// The reads are awaited one after another before any page exists. A test that needs another
    /// starting state overwrites a cache in its own body, after this has run.
    /// </summary>
    public ShopPageTests() => _shop.Backend.Run(async () =>
    {
        await GameService.GetListDaiLyShop();
        await GameService.GetListItemShop();
        await GameService.GetShopIGCData();
        await GameService.GetShopIAPData();
        await GameService.GetShopPremiumData();
        await GameService.GetShopEventIAPData();
        await GameService.GetPriceHeroShop(GameService.DailyHeroShopCode);
        await GameService.GetPriceHeroShop(GameService.SoulstoneHeroShopCode);
        await GameService.GetOfferShop();
    });

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The steps let the freshly built components start, and Settle then waits for the service
    /// reads those starts set off.
    /// </summary>
    private ShopManager Page()
    {
        var page = ShopManager.Build(-1, -1);
        _shop.Backend.Host.Step(3);
        _shop.Settle(() => page.Settled);
        return page;
    }

    /// <summary>
    /// Inactive views are left out because a list can hold views that show nothing at the moment.
    /// Active ones are expected to have data.
    /// </summary>
    private static List<HeroShopData> Shown(UIListContainer<HeroShopData, ShopHeroItem> list) =>
        [.. list.UIList.Where(static view => view.SceneObject.ActiveSelf).Select(static view => view.data!)];

    [Fact]
    public void At_its_first_start_the_page_hides_a_hero_shop_section_whose_list_is_empty_and_keeps_it_hidden_when_it_fills()
    {
        // Emptied before the page is built, since the section decides on hiding at its first
        // start. This list belongs to the middle of the three hero sections.
        GameService.ShopIAPData = [];

        var page = Page();
        var hidden = (page.lsHeroShop[0].ActiveSelf, page.lsHeroShop[1].ActiveSelf, page.lsHeroShop[2].ActiveSelf);
        _shop.Backend.Run(GameService.GetShopIAPData);
        // Switching the page off and on enables it a second time without a new first start, so the
        // refilled list must not bring the section back.
        page.SceneObject.SetActive(false);
        page.SceneObject.SetActive(true);
        _shop.Backend.Host.Step(2);

        Assert.Equal((true, false, true), hidden);
        Assert.False(page.lsHeroShop[1].ActiveSelf);
    }

    [Fact]
    public void The_store_tab_shows_the_gold_packs_in_place_of_the_page_as_a_gold_pack_purchase_and_the_tab_beside_it_shows_the_page_again()
    {
        var page = Page();
        // Starts from a different kind, so that ShopIGC can only come from the click on the store
        // tab.
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopHero;

        page.StoreTab.button!.Click();
        _shop.Backend.Host.Step(2);
        var store = (page.StorePacks.IsActiveAndEnabled, page.Scroll.SceneObject.ActiveInHierarchy, page.StoreTab.Selected, page.PageTab.Selected,
            GameGlobals.PendingPurchaseKind);
        var cards = page.StorePacks.container.UIList.Where(static card => card.SceneObject.ActiveSelf).Select(static card => card.InStorePackage!.DetailId);
        // The query above is lazy. It has to run here, while the store packs are still showing,
        // and not after the click that brings the page back.
        var listed = cards.Order().ToList();
        page.PageTab.button!.Click();
        _shop.Backend.Host.Step(2);

        Assert.Equal((true, false, true, false, PurchaseKind.ShopIGC), store);
        Assert.Equal(UserStore.Ins.FindActiveInGroup(ShopStoreSection.kGoldGroupId).Select(static package => package.DetailId).Order(), listed);
        // Guards the comparison above, which two empty lists would also pass.
        Assert.NotEmpty(listed);
        Assert.Equal((false, true, false, true), (page.StorePacks.IsActiveAndEnabled, page.Scroll.SceneObject.ActiveInHierarchy,
            page.StoreTab.Selected, page.PageTab.Selected));
    }

    [Fact]
    public void The_daily_section_binds_the_entries_by_group_the_gold_heroes_with_their_prices_and_the_store_packs_and_reads_them_on_each_showing()
    {
        // Taken before the page is built, so the final difference of 2 covers one read at the
        // first showing and one at the second.
        var calls = _shop.Service.CallCount("shop/hero/igc");
        var page = Page();
        var daily = page.Daily;

        var keys = daily.dailyItems.UIList.Where(static view => view.SceneObject.ActiveSelf).Select(static view => ShopDailyItem.GroupKey(view.data!)).ToList();
        // Compares the keys with their own sorted copy: entries must rise by group, and entries of
        // the same group may stand in any order.
        Assert.Equal(keys.Order(), keys);
        Assert.Equal(GameService.ShopDailyDatas!.Count, keys.Count);
        var heroes = Shown(daily.heroItems);
        Assert.Equal(GameService.ShopIGCData!.ConvertAll(static hero => hero._id), heroes.ConvertAll(static entry => entry.heroData._id));
        // The price is matched by the hero's gen. First throws when a gen has no price, so a
        // missing price fails the test too.
        Assert.All(heroes, entry => Assert.Equal(GameService.HeroDailyPriceDatas!.First(price => price.gen == entry.heroData.gen), entry.priceData));
        Assert.NotEmpty(daily.goldPacks.List!);
        Assert.All(daily.soulstonePacks.List!, static pack => Assert.Equal((int)ItemType.Soulstone, pack.itemId));

        daily.SceneObject.SetActive(false);
        daily.SceneObject.SetActive(true);
        _shop.Settle(() => page.Settled);

        Assert.Equal(2, _shop.Service.CallCount("shop/hero/igc") - calls);
        Assert.True(daily.dailyCountDown.Counting);
    }

    [Fact]
    public void The_daily_sections_gold_pack_cards_show_the_configured_gold_of_their_places_doubled_on_a_first_purchase()
    {
        var cards = Page().Daily.goldCards;

        // Only as many configured amounts are taken as there are cards, and each must match the
        // card at its own place.
        Assert.Equal(GameService.ConfigData!.igcPackage.Take(cards.Count), cards.Select(static card => card.igcValue));
        Assert.Equal([101, 102, 103], cards.Select(static card => card.uIIAPPackage.packageId));
        Assert.All(cards, static card => Assert.True(card.x2Obj.ActiveSelf && card.uIIAPPackage.InStorePackage is not null));
    }

    [Fact]
    public void The_soul_stone_section_shows_its_items_cheapest_first_and_rebinds_them_on_their_message()
    {
        var page = Page();
        var items = page.Soulstone.soulstoneItems;
        // Copied before the message, because rebinding replaces the list that the order check is
        // about.
        var prices = items.List!.Select(static item => item.price).ToList();

        // Changing the cache alone shows nothing; the message makes the section read it again. One
        // entry is left, so the surplus views have to be hidden.
        GameService.ShopItemSoulstoneDatas = [.. GameService.ShopItemSoulstoneDatas!.Take(1)];
        ShopMessages.Publish(ShopMessages.SoulstoneItemsChanged);

        Assert.Equal(prices.Order(), prices);
        // With a single price the order check above would hold trivially.
        Assert.True(prices.Count > 1);
        Assert.Single(items.UIList, static view => view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_limited_section_builds_the_premium_carousel_once_and_the_best_offers_on_their_message()
    {
        GameGlobals.LimitedShopFirstOpen = true;
        var page = Page();
        var premium = page.Limited.premiumHeroesController;
        var offers = page.Limited.bestOffersController;
        // Keeps the card objects of the first build. Finding the same ones after the section is
        // shown again proves that the carousel was not built twice.
        var firstPremium = premium.Cards.ToList();
        // Inactive children are included because the carousel shows one card at a time and the
        // groups of the other cards lie under inactive objects.
        var gens = firstPremium.Select(static card => card.SceneObject.GetComponentInChildren<ShopPremiumGroup>(includeInactive: true)!)
            .Select(static group => group.Shown!.data!.gen).ToList();

        GameService.OfferShopDatas = [.. GameService.OfferShopDatas!.Take(1)];
        ShopMessages.Publish(ShopMessages.BestOffersChanged);
        page.Limited.SceneObject.SetActive(false);
        page.Limited.SceneObject.SetActive(true);

        Assert.False(GameGlobals.LimitedShopFirstOpen);
        Assert.Equal(GameService.ShopPremiumData!.Count, firstPremium.Count);
        Assert.Equal(gens.OrderDescending(), gens);
        Assert.Equal(firstPremium, premium.Cards);
        Assert.Single(offers.Cards);
        // With one offer left there is no card to step to, so the button hides.
        Assert.False(offers.nextButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_developers_offer_control_shows_exactly_while_cheat_mode_is_on()
    {
        GameGlobals.CheatModeEnabled = false;
        var page = Page();
        // Read before the mode is switched, as the control changes when the message is published
        // and no page is rebuilt.
        var off = page.cheatOfferTrans.ActiveSelf;

        GameGlobals.CheatModeEnabled = true;
        ShopMessages.Publish(ShopMessages.CheatModeChanged);

        Assert.False(off);
        Assert.True(page.cheatOfferTrans.ActiveSelf);
    }

    [Fact]
    public void Returning_after_the_restock_time_reads_the_daily_list_once_and_counts_down_to_the_next()
    {
        var page = Page();
        // Counted after the page has opened, so the reads of the first showing do not enter the
        // difference.
        var calls = _shop.Service.CallCount("shop/daily");
        page.Daily.SceneObject.SetActive(false);
        // Set while the section is hidden, so it finds the restock a minute overdue when it is
        // shown again. The single read must then move the time into the future, which gives the
        // countdown something to count.
        GameService.ShopDailyRefreshTime = Engine.Time.LocalNow.AddMinutes(-1);

        page.Daily.SceneObject.SetActive(true);
        _shop.Settle(() => page.Settled);

        Assert.Equal(1, _shop.Service.CallCount("shop/daily") - calls);
        Assert.True(GameService.ShopDailyRefreshTime > Engine.Time.LocalNow);
        Assert.True(page.Daily.dailyCountDown.Counting);
    }
}

/*
 * Pins down how a rotating shop picks its offer, when it may refresh, how stock changes and what
 * survives a load. Each test writes its shop and item definitions as JSON through Provide and only
 * then creates a shop, by PlayerShop or by UserShop's OnLoad, since both read the written asset.
 * Refresh forces a draw, while DoRefreshAsync(false) respects the refresh time on the fixture's
 * hand-moved clock. Draws are random, so assertions look at counts, sets or sorted ids wherever
 * the order is not fixed.
 */
using kolra.shop;
using static Game.Tests.Shop.RotatingShopFixture;

namespace Game.Tests.Shop;

/// <summary>The draws, timing and stock of the framework's rotating shops.</summary>
public sealed class RotatingShopTests : IDisposable
{
    private const int ListShop = 1;
    private const int SlotShop = 2;
    private const int LayeredShop = 3;

    private readonly RotatingShopFixture _shops = new();

    public void Dispose() => _shops.Dispose();

    /// <summary>
    /// Makes items with consecutive ids, so the ranges given to one Provide call must not overlap.
    /// </summary>
    private static IEnumerable<string> Items(int shopId, int first, int count, string kind) =>
        Enumerable.Range(first, count).Select(id => ItemJson(id, shopId, kind));

    /// <summary>
    /// The shop has six slots. With 3 single and 10 plentiful items it offers 1 + 5; with 4 single
    /// items and nothing else it offers 1 and leaves five slots empty; with 3 plentiful items it
    /// offers those 3, without repeats to fill up.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 1, 5)]
    [InlineData(4, 0, 1, 0)]
    [InlineData(0, 3, 0, 3)]
    public void A_list_shop_offers_one_single_item_at_most_and_fills_up_with_distinct_others(int ones, int manies, int offeredOnes, int offeredManies)
    {
        Provide([ShopJson(ListShop)], Items(ListShop, 100, ones, "One").Concat(Items(ListShop, 200, manies, "Many")));

        var offered = _shops.Refresh(PlayerShop(ListShop));

        // Ids from 100 are the "One" items and ids from 200 the "Many" items, so the id tells the
        // kind.
        Assert.Equal(offeredOnes, offered.Count(static id => id < 200));
        Assert.Equal(offeredManies, offered.Count(static id => id >= 200));
        Assert.Equal(offered.Count, offered.Distinct().Count());
        // Drawing must leave the configured group whole, or later refreshes would have fewer items
        // to choose from.
        Assert.Equal(ones + manies, ShopAsset.Ins!.FindByGroup(ListShop).Count);
    }

    [Fact]
    public void A_list_shop_without_slots_offers_its_whole_group()
    {
        // A maxSlot of zero means no limit rather than no offer. The rule of one single item does
        // not apply either, since 100 and 101 both appear, in configured order.
        Provide([ShopJson(ListShop, maxSlot: 0)], Items(ListShop, 100, 2, "One").Concat(Items(ListShop, 200, 2, "Many")));

        Assert.Equal([100, 101, 200, 201], _shops.Refresh(PlayerShop(ListShop)));
    }

    [Fact]
    public void A_slot_shop_offers_one_item_per_slot_in_the_order_of_the_slots_first_items()
    {
        // The slots first appear in the order 2, 1, 3, and the offer follows that order rather
        // than the slot numbers. Slot 2 has two candidates, so either 10 or 12 may come first; 11
        // and 13 are alone in theirs.
        Provide([ShopJson(SlotShop, type: "Slot")],
            [ItemJson(10, SlotShop, slot: 2), ItemJson(11, SlotShop, slot: 1), ItemJson(12, SlotShop, slot: 2), ItemJson(13, SlotShop, slot: 3)]);

        var offered = _shops.Refresh(PlayerShop(SlotShop));

        Assert.Equal(3, offered.Count);
        Assert.Contains(offered[0], new[] { 10, 12 });
        Assert.Equal([11, 13], offered[1..]);
    }

    [Fact]
    public void A_layer_with_items_for_the_shop_is_drawn_from_every_refresh_and_an_empty_one_leaves_the_group()
    {
        // Both shops allow layers, but the variant for ListShop holds no items, so that shop falls
        // back to its own group of 200 and 201.
        Provide([ShopJson(LayeredShop, maxSlot: 2, layer: true), ShopJson(ListShop, maxSlot: 2, layer: true)],
            Items(LayeredShop, 100, 2, "Many").Concat(Items(ListShop, 200, 2, "Many")),
            (LayeredShop, [ItemJson(300, LayeredShop), ItemJson(301, LayeredShop)]), (ListShop, []));
        var layered = PlayerShop(LayeredShop);

        var first = _shops.Refresh(layered);
        // A second draw shows that the layer's items are used again, and that the shop neither
        // runs out of them nor returns to its own group.
        var second = _shops.Refresh(layered);
        var plain = _shops.Refresh(PlayerShop(ListShop));

        Assert.Equal([300, 301], first.Order());
        Assert.Equal([300, 301], second.Order());
        Assert.Equal([200, 201], plain.Order());
        // The shop remembers the layer its offer came from; -1 marks an offer taken from the plain
        // group.
        Assert.Equal((Layer, -1), (layered.layerId, PlayerShop(ListShop).layerId));
        Assert.Equal(2, ShopAsset.GetShopLayer(ShopAsset.Ins!.GetActiveLayer(), ShopAsset.Ins.FindShop(LayeredShop)!)!.shopItems.Count);
    }

    [Fact]
    public void A_refresh_not_yet_due_keeps_the_offer_and_notifies_the_shops_scope()
    {
        Provide([ShopJson(ListShop)], Items(ListShop, 200, 8, "Many"));
        var shop = PlayerShop(ListShop);
        var offer = _shops.Refresh(shop);
        var notified = 0;
        UserShop.Ins.Subscribe(shop.Scope, _ => notified++, false);
        // Set after the forced refresh, which stamps a time of its own. One second ahead is enough
        // for the shop not to be due.
        shop.refreshTime.localTime = _shops.Clock.GetUtcNow().AddSeconds(1);

        _shops.Host.Wait(shop.DoRefreshAsync(false));

        Assert.Equal(offer, shop.ShopItems.ConvertAll(static item => item.detailId));
        // Listeners are told once even though nothing was drawn, and the shop must not be left
        // marked as refreshing.
        Assert.Equal((1, false), (notified, shop.Refreshing));
    }

    [Fact]
    public void A_due_refresh_draws_anew_and_restamps_a_period_ahead()
    {
        Provide([ShopJson(ListShop)], Items(ListShop, 200, 8, "Many"));
        var shop = PlayerShop(ListShop);
        var refreshed = 0;
        UserShop.Ins.onShopRefresh += _ => refreshed++;

        // Not forced, yet it draws, because a newly made shop is already due.
        _shops.Host.Wait(shop.DoRefreshAsync(false));

        Assert.Equal((6, 1), (shop.ShopItems.Count, refreshed));
        // The configured period of 10 comes out as 600 seconds, so it is counted in minutes.
        Assert.Equal(600, shop.LastSeconds, 1);
    }

    [Fact]
    public void Can_refresh_only_strictly_after_the_instant_and_the_seconds_left_turn_negative_when_overdue()
    {
        Provide([ShopJson(ListShop), ShopJson(SlotShop, refresh: false)], Items(ListShop, 200, 2, "Many"));
        var shop = PlayerShop(ListShop);
        // Due exactly now. The comparison is strict, so the shop cannot refresh until the clock
        // has moved past this instant.
        shop.refreshTime.localTime = _shops.Clock.GetUtcNow();

        var atInstant = shop.CanRefresh;
        _shops.Clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal((false, true, -2d), (atInstant, shop.CanRefresh, Math.Round(shop.LastSeconds)));
        // A shop whose refreshing is disabled cannot refresh, whatever the time.
        Assert.False(PlayerShop(SlotShop).CanRefresh);
    }

    [Fact]
    public void Stock_changes_stay_at_zero_or_above_and_report_and_unlimited_stock_does_nothing()
    {
        // Item 200 is sold out and item 201 has unlimited stock, which is written as -1.
        Provide([ShopJson(ListShop, refresh: false)], [ItemJson(200, ListShop, quantity: 0), ItemJson(201, ListShop, quantity: -1)]);
        UserShop.Ins.OnLoad();
        var shop = UserShop.Find(ListShop)!;
        var reports = new List<int>();
        UserShop.Ins.onShopItemUpdated += (_, item) => reports.Add(item.detailId);

        shop.FindShopItem(200)!.AddQuantity(-1);
        shop.FindShopItem(201)!.AddQuantity(-1);

        Assert.Equal((0, -1), (shop.FindShopItem(200)!.quantity, shop.FindShopItem(201)!.quantity));
        // Taking one from zero leaves zero but is still reported, while the unlimited item keeps
        // its -1 and reports nothing.
        Assert.Equal([200], reports);
    }

    /// <summary>
    /// An item counts as free when its price is 0 and its stock is above zero. Unlimited stock of
    /// -1 does not count, and neither does an item that costs 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, 5, false)]
    public void A_free_item_counts_only_with_stock_left(int quantity, int price, bool free)
    {
        Provide([ShopJson(ListShop, refresh: false)], [ItemJson(200, ListShop, quantity: quantity, price: price)]);
        UserShop.Ins.OnLoad();

        Assert.Equal(free, UserShop.Find(ListShop)!.HaveFreeItem);
    }

    [Fact]
    public void Loading_makes_fixed_shops_with_every_item_skips_inactive_ones_and_drops_what_is_no_longer_configured()
    {
        // ListShop does not refresh, so it takes all three of its items, both "One" items
        // included, with no draw. The other two shops are not active on load and must not be
        // created.
        Provide([ShopJson(ListShop, refresh: false), ShopJson(SlotShop, refresh: false, activeOnLoad: false), ShopJson(LayeredShop, activeOnLoad: false)],
            [ItemJson(200, ListShop, "One"), ItemJson(201, ListShop, "One"), ItemJson(202, ListShop), ItemJson(300, SlotShop)]);
        // Borrows a valid definition but carries id 77, which no configured shop has, so it stands
        // for a shop saved under an older configuration.
        var stale = new global::kolra.shop.Shop(ShopAsset.Ins!.FindShop(LayeredShop)!) { shopId = 77 };
        UserShop.Ins.shops[77] = stale;

        UserShop.Ins.OnLoad();
        UserShop.Ins.UpdateLogin();

        Assert.Equal([ListShop], UserShop.Ins.shops.Keys);
        Assert.Equal([200, 201, 202], UserShop.FindShopItems(ListShop).ConvertAll(static item => item.detailId));
        // Asking for the items of a shop the player does not have gives an empty list, not an
        // error.
        Assert.Empty(UserShop.FindShopItems(SlotShop));
    }

    [Fact]
    public void Relinking_after_a_load_takes_the_saved_layers_items_and_drops_items_it_lacks()
    {
        Provide([ShopJson(LayeredShop, layer: true)], Items(LayeredShop, 100, 1, "Many"),
            (LayeredShop, [ItemJson(300, LayeredShop, price: 77)]));
        var shop = PlayerShop(LayeredShop);
        // Set by hand to imitate a loaded save. OnLoad then links items against this layer's
        // variant, which knows 300 but not 100, although 100 is in the shop's plain group.
        shop.layerId = Layer;
        shop.shopItems[300] = new ShopItem { detailId = 300, quantity = 1 };
        shop.shopItems[100] = new ShopItem { detailId = 100, quantity = 1 };

        shop.OnLoad();

        Assert.Equal([300], shop.shopItems.Keys);
        // 77 is the price in the layer's variant, where ItemJson's default is 10, so it shows
        // which definition the saved item was linked to.
        Assert.Equal(77, shop.FindShopItem(300)!.Price!.value);
    }
}

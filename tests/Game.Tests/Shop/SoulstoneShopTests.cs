/*
 * Checks the price, colour, messages and balances of the soul-stone shop, both for refreshing the
 * hero list and for buying single items. SoulStones sets the same balance on the backend and the
 * device, RefreshButton and Item build the views on the fixture's screen, and Settle waits for a
 * view's pending work. A test of a local shortage leaves both sides equal and expects an untouched
 * snapshot. A test of a backend refusal lowers the backend's balance afterwards, so that the
 * device lets the request through.
 */
using Backend.Contract.Records;
using game.core;
using game.shop;
using game.shop.currencies;
using game.shop.soulstone;
using game_service;
using game_service.records;
using LocalServices.Backend;
using static game.shop.currencies.PriceIcon;

namespace Game.Tests.Shop;

/// <summary>The soul-stone shop's refresh button and items over a signed-in player of the local services on loopback.</summary>
[ServicesHost]
public sealed class SoulstoneShopTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Sets both sides together. Tests that need a mismatch must call SetBalance after this, or
    /// their difference is overwritten.
    /// </summary>
    private void SoulStones(int amount)
    {
        _shop.SetBalance(BackendLedger.Soulstone, amount);
        SoulStone.SetValue(amount);
    }

    private SoulStoneRefresh RefreshButton() =>
        SoulStoneRefresh.Build(_shop.Screen, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(20, -20));

    [Fact]
    public void A_refresh_with_exactly_the_price_is_allowed_charges_it_and_doubles_the_next_price()
    {
        var price = GameService.ShopRefreshPrice;
        SoulStones(price);
        // ConvertAll copies the ids into a new list, so the later comparison does not depend on
        // whether the refresh reuses the hero list.
        var before = _shop.Backend.Run(GameService.GetShopIAPData).ConvertAll(static hero => hero._id);
        var button = RefreshButton();
        // The colour is read before the refresh, which empties the balance and doubles the price.
        var white = button.currencyValue.color == kAffordable;
        var changed = 0;
        ShopMessages.Subscribe(ShopMessages.HeroShopChanged, _ => changed++);

        _shop.Backend.Run(button.RefreshShop);
        _shop.Settle(() => button.Settled);

        Assert.True(white);
        Assert.Equal((0, 0d, 1), (_shop.Balance(BackendLedger.Soulstone), SoulStone.Value, changed));
        Assert.Equal((2 * price, "" + 2 * price), (GameService.ShopRefreshPrice, button.currencyValue.text));
        Assert.NotEqual(before, GameService.ShopIAPData!.ConvertAll(static hero => hero._id));
    }

    [Fact]
    public void A_refresh_short_of_soul_stones_shows_red_tells_so_and_changes_nothing()
    {
        // One stone short on both sides is the nearest failing value to the exact price that the
        // test above accepts.
        SoulStones(GameService.ShopRefreshPrice - 1);
        var button = RefreshButton();
        var snapshot = _shop.Snapshot();

        _shop.Backend.Run(button.RefreshShop);
        _shop.Backend.Host.Step(10);

        Assert.Equal(kShort, button.currencyValue.color);
        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Contains(_shop.Messages(), message => message.Title == SoulStoneRefresh.kTitle);
    }

    [Fact]
    public void A_refresh_the_backend_refuses_tells_so_and_keeps_the_list_price_and_balances()
    {
        var price = GameService.ShopRefreshPrice;
        SoulStones(price);
        // The device still holds the full price and passes its own check, while the backend is one
        // stone short and refuses. The device balance must therefore still equal the price at the
        // end.
        _shop.SetBalance(BackendLedger.Soulstone, price - 1);
        var before = _shop.Backend.Run(GameService.GetShopIAPData).ConvertAll(static hero => hero._id);
        var button = RefreshButton();
        var snapshot = _shop.Snapshot();

        _shop.Backend.Run(button.RefreshShop);
        _shop.Backend.Host.Step(10);

        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Equal((price, (double)price), (GameService.ShopRefreshPrice, SoulStone.Value));
        Assert.Equal(before, GameService.ShopIAPData!.ConvertAll(static hero => hero._id));
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(SoulStoneRefresh.kFailedText));
    }

    [Fact]
    public void A_purchase_the_backend_refuses_shows_the_failure_and_keeps_the_list_and_balances()
    {
        SoulStones(120);
        var view = Item("item-epic");
        // The item costs 120, so the device can afford it while the backend, at 100, cannot.
        _shop.SetBalance(BackendLedger.Soulstone, 100);
        var list = GameService.ShopItemSoulstoneDatas;

        view.BuyItem();
        // The confirmation needs a few frames to appear before it can be read and accepted.
        _shop.Backend.Host.Step(5);
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => view.Settled);

        // Comparing the reference shows that the list object was not replaced, which equal
        // contents alone would not prove.
        Assert.Same(list, GameService.ShopItemSoulstoneDatas);
        Assert.Equal((100, 120d), (_shop.Balance(BackendLedger.Soulstone), SoulStone.Value));
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kPurchaseFailed));
    }

    /// <summary>
    /// The item list must be fetched first, because the view is bound to an entry of
    /// GameService.ShopItemSoulstoneDatas. An unknown id makes First throw, which fails the test at
    /// once.
    /// </summary>
    private ShopItemSoulstone Item(string id)
    {
        _shop.Backend.Run(GameService.GetListItemShop);
        var view = ShopItemSoulstone.Build(_shop.Screen, new System.Numerics.Vector2(20, -20));
        view.SetData(GameService.ShopItemSoulstoneDatas!.First(entry => entry._id == id));
        return view;
    }

    /// <summary>
    /// countBuyDay holds the purchases left: an active entry with 0 left is sold out, and an
    /// inactive one is sold out even with 1 left. The counter depends only on the daily limit, so a
    /// limit of 0 hides it while the item stays buyable.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2, true, false)]
    [InlineData(true, 1, 0, false, true)]
    [InlineData(false, 1, 2, true, false)]
    public void An_entry_shows_its_sold_out_mark_in_place_of_the_buy_button_and_its_counter_only_with_a_daily_limit(
        bool active, int left, int perDay, bool soldOut, bool buyable)
    {
        var view = ShopItemSoulstone.Build(_shop.Screen, new System.Numerics.Vector2(20, -20));

        view.SetData(new ShopDailyData { _id = "x", isActive = active, countBuyDay = left, maxQuantityDay = perDay, itemId = 17, data = "1", price = 5, currency = 22 });

        Assert.Equal((soldOut, buyable, perDay > 0), (view.OwnedObj.ActiveSelf, view.buyButton.SceneObject.ActiveSelf, view.quantityObj.ActiveSelf));
    }

    [Fact]
    public void An_item_at_exactly_the_balance_is_white_asks_first_and_once_bought_takes_the_servers_list_and_balances()
    {
        SoulStones(120);
        var view = Item("item-epic");
        // Counts change messages, to prove that one purchase announces the new list exactly once.
        var rebinds = 0;
        ShopMessages.Subscribe(ShopMessages.SoulstoneItemsChanged, _ => rebinds++);
        var white = view.currencyPrizeText.color == kAffordable;

        view.buyButton.Click();
        _shop.Backend.Host.Step(5);
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => view.Settled);

        Assert.True(white);
        Assert.Equal((0, 0d, 1), (_shop.Balance(BackendLedger.Soulstone), SoulStone.Value, rebinds));
        Assert.Equal(1, GameService.ShopItemSoulstoneDatas!.First(static entry => entry._id == "item-epic").countBuyDay);
        Assert.True(GameGlobals.StaminaRefreshPending);

        // The purchase only marks stamina for refresh. The flag is cleared once a stamina display
        // has been built and has finished its first work.
        var stamina = StaminaManager.Build(_shop.Screen, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(20, -120));
        _shop.Settle(() => stamina.Settled);

        Assert.False(GameGlobals.StaminaRefreshPending);
    }

    [Fact]
    public void An_item_above_the_balance_is_red_and_tells_the_player_without_asking()
    {
        SoulStones(119);
        var view = Item("item-epic");
        var snapshot = _shop.Snapshot();

        view.buyButton.Click();
        _shop.Backend.Host.Step(5);

        Assert.Equal(kShort, view.currencyPrizeText.color);
        // The shortage is caught on the click, before a confirmation is shown, so the backend is
        // left as it was.
        Assert.Null(_shop.Confirmation());
        Assert.Equal(snapshot, _shop.Snapshot());
    }
}

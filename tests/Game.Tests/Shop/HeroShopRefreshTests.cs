/*
 * Runs the paid and advert refreshes of the hero shops against a local backend, with the player,
 * screen, clock and message log supplied by DailyShopFixture. Money and refresh counts live twice,
 * in client objects such as IGC and UserSaveData and in the backend's ledger and account, so a
 * test first brings both sides level. It then builds a button, triggers it, runs the host until
 * the work has settled, and compares the two sides. Announcements are counted through
 * ShopMessages, and the subscription has to exist before the trigger.
 */
using System.Numerics;
using game.core;
using game.playerdata;
using game.shop;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.userdata;
using LocalServices.Backend;

namespace Game.Tests.Shop;

/// <summary>The paid refresh buttons of the gold, in-app and rental hero shops and the advert refresh, over a signed-in player of the local services.</summary>
[ServicesHost]
public sealed class HeroShopRefreshTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    private RefeshShop Button(bool isIAP = false, bool isRent = false) =>
        RefeshShop.Build(_shop.Screen, new Vector2(0, 1), new Vector2(20, -20), isIAP, isRent);

    /// <summary>
    /// Writes the same amount to the backend ledger and to the client's IGC. A paid refresh touches
    /// both, so setting one alone would leave them disagreeing before the button is pressed.
    /// </summary>
    private void Gold(int amount)
    {
        _shop.SetBalance(BackendLedger.Igc, amount);
        IGC.SetValue(amount);
    }

    /// <summary>
    /// The press starts work that finishes later, so the host is run until the button's Settled is
    /// done. Assertions made straight after the press would still see the old counter and balance.
    /// </summary>
    private void Press(RefeshShop button)
    {
        button.OnRefeshShop();
        _shop.Settle(() => button.Settled);
    }

    /// <summary>
    /// At count 0 the base of 100 is the answer and the server price is ignored; from 1 on it is
    /// the server price times two to the power of count, so 70 at count 3 is 70 * 8 = 560. The last
    /// two rows exceed int and must give int.MaxValue. Count 200 also catches a bare int shift,
    /// which uses the count modulo 32 and would turn 1 into 256.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 100)]
    [InlineData(1, 50, 100)]
    [InlineData(3, 50, 400)]
    [InlineData(3, 70, 560)]
    [InlineData(31, 50, int.MaxValue)]
    [InlineData(200, 1, int.MaxValue)]
    public void The_gold_price_is_the_base_before_the_first_refresh_then_doubles_and_saturates(int count, int serverPrice, int expected) =>
        Assert.Equal(expected, RefeshShop.GoldPrice(count, serverPrice, 100));

    [Fact]
    public void The_button_shows_the_base_price_at_count_zero_and_the_doubled_server_price_after()
    {
        var server = GameService.ConfigData!.refeshShopPrice;
        var button = Button();
        var first = button.priceText.text;

        // The first text was read while the counter was still zero. Changing the counter does not
        // redraw the button here, so CheckPrice is called to work the price out again: 2 * 2 * 2 =
        // 8 times the server price.
        UserSaveData.Ins.RefeshIGCCount = 3;
        button.CheckPrice();

        Assert.Equal(("100", 8 * server), (first, button.price));
    }

    [Fact]
    public void A_rental_refresh_at_exactly_the_price_stores_its_gold_and_count_and_saves_and_announces_the_new_list()
    {
        // Exactly the first refresh's price, so the balance check has to accept equality and the
        // gold ends at zero on both sides.
        Gold(100);
        // Keeps the reference that is also put into the save data, so that NotSame below can tell
        // a replaced list from one left in place.
        var stored = ShopSaveData.Ins.ShopRentData = _shop.Backend.Run(GameService.GetShopRentData);
        var button = Button(isRent: true);
        var announced = 0;
        ShopMessages.Subscribe(ShopMessages.RentShopChanged, _ => announced++);

        Press(button);

        var account = _shop.Service.Accounts.Find(_shop.UserId)!;
        Assert.Equal((0, 0d), (_shop.ServerGold, IGC.Value));
        // The rental counter rises on the client and in the account, while the gold shop's counter
        // stays at zero in both, which shows that the two shops count separately.
        Assert.Equal((1, 1, 0, 0), (UserSaveData.Ins.RefeshRentCount, account.RefeshRentShopCount, UserSaveData.Ins.RefeshIGCCount, account.RefeshIgcShopCount));
        Assert.NotSame(stored, ShopSaveData.Ins.ShopRentData);
        var fresh = _shop.Backend.Run(GameService.GetShopRentData).hero.ConvertAll(static hero => hero._id);
        Assert.Equal(fresh, ShopSaveData.Ins.ShopRentData!.hero.ConvertAll(static hero => hero._id));
        // Reads the save back from its file, since the in-memory object would look right even if
        // nothing had been written.
        var saved = LocalData.Ins.Files.Load<ShopSaveData>(LocalData.EncodeString(nameof(ShopSaveData)), LocalData.kDefaultPassword);
        Assert.Equal(fresh, saved.ShopRentData!.hero.ConvertAll(static hero => hero._id));
        Assert.Equal(1, announced);
        // With the count now 1, the next price is the server price doubled once.
        Assert.Equal((2 * GameService.ConfigData!.refeshShopPrice).ToString(System.Globalization.CultureInfo.InvariantCulture), button.priceText.text);
    }

    [Fact]
    public void A_gold_refresh_short_by_one_tells_so_and_calls_nothing()
    {
        // One below the base price of 100, the smallest shortfall that must be refused.
        Gold(99);
        var button = Button(isRent: true);
        var snapshot = _shop.Snapshot();

        button.OnRefeshShop();
        // Stepping the host gives a wrongly sent request the chance to reach the backend, so that
        // the zero call count below means something.
        _shop.Backend.Host.Step(5);

        Assert.Equal(0, _shop.Service.CallCount("shop/rent/refresh"));
        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(GameGlobals.kNotEnoughIgcKey));
    }

    [Fact]
    public void A_gold_refresh_redraws_the_gold_shop_stores_its_count_and_announces_the_new_list()
    {
        Gold(100);
        // Only the ids are copied, into a new list, so a later redraw cannot change what is
        // compared. The comparison at the end goes by content and order.
        var before = _shop.Backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id);
        var announced = 0;
        ShopMessages.Subscribe(ShopMessages.HeroShopChanged, _ => announced++);

        Press(Button());

        Assert.Equal((1, 0, 0d, 1), (UserSaveData.Ins.RefeshIGCCount, UserSaveData.Ins.RefeshRentCount, IGC.Value, announced));
        Assert.NotEqual(before, GameService.ShopIGCData!.ConvertAll(static hero => hero._id));
    }

    [Fact]
    public void An_in_app_refresh_is_checked_and_paid_in_soul_stones_and_leaves_the_gold()
    {
        // Taken before the press, because the property follows the refresh count and reads twice
        // as much afterwards.
        var price = GameService.ShopRefreshPrice;
        _shop.SetBalance(BackendLedger.Soulstone, price);
        SoulStone.SetValue(price);
        // Gold is set to zero on the client and in the ledger, so a refresh that checked or
        // charged gold would be refused instead of passing unnoticed.
        IGC.SetValue(0);
        _shop.SetBalance(BackendLedger.Igc, 0);
        var button = Button(isIAP: true);
        var shown = button.priceText.text;

        Press(button);

        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
        Assert.Equal((0d, 0, 0d), (IGC.Value, _shop.Balance(BackendLedger.Soulstone), SoulStone.Value));
        Assert.Equal((1, 2 * price), (UserSaveData.Ins.RefeshIAPCount, GameService.ShopRefreshPrice));
    }

    [Fact]
    public void A_refused_refresh_tells_so_and_keeps_the_counter_gold_and_stored_list()
    {
        Gold(100);
        var stored = ShopSaveData.Ins.ShopRentData = _shop.Backend.Run(GameService.GetShopRentData);
        // Makes the refresh route answer with status 500. The player can afford the price, so the
        // request does go out and it is the answer that fails; the counter, the gold and the
        // stored list must then be as they were.
        _shop.Service.Faults.Arm("shop/rent/refresh", BackendFault.Status(500));
        var button = Button(isRent: true);

        Press(button);

        Assert.Equal((0, 100d, 100), (UserSaveData.Ins.RefeshRentCount, IGC.Value, _shop.ServerGold));
        Assert.Same(stored, ShopSaveData.Ins.ShopRentData);
        Assert.Equal("100", button.priceText.text);
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(RefeshShop.kFailedText));
    }

    [Fact]
    public void A_cancelled_advert_tells_so_and_calls_nothing()
    {
        var refresh = ShopAdsRefresh.Build(_shop.Screen, new Vector2(0, 1), new Vector2(20, -80));

        // False reports an advert that was not completed. The failure text must appear without the
        // refresh route being called.
        refresh.WatchAdsComplete(false);
        _shop.Backend.Host.Step(5);

        Assert.Equal(0, _shop.Service.CallCount("shop/hero/igc/refresh"));
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(RefeshShop.kFailedText));
    }

    [Fact]
    public void A_watched_advert_redraws_the_gold_shop_for_no_gold_and_announces_it_without_touching_the_counter()
    {
        Gold(100);
        // Registers the watched advert with the backend before the client claims it; the test
        // below leaves this out and the refresh is refused.
        WatchedAdverts.Ticket(_shop.Backend, _shop.Clock);
        var before = _shop.Backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id);
        var refresh = ShopAdsRefresh.Build(_shop.Screen, new Vector2(0, 1), new Vector2(20, -80));
        var (announced, recoloured) = (0, 0);
        ShopMessages.Subscribe(ShopMessages.HeroShopChanged, _ => announced++);
        ShopMessages.Subscribe(ShopMessages.ShopCurrencyChanged, _ => recoloured++);
        // This flag is static and could be left set by earlier work, so it is cleared first;
        // finding it false afterwards then shows that the advert refresh did not raise it.
        GameGlobals.StaminaRefreshPending = false;

        refresh.WatchAdsComplete(true);
        _shop.Settle(() => refresh.Settled);

        Assert.Equal((1, 0), (announced, UserSaveData.Ins.RefeshIGCCount));
        Assert.Equal((0, false), (recoloured, GameGlobals.StaminaRefreshPending));
        Assert.Equal((100, 100d), (_shop.ServerGold, IGC.Value));
        Assert.NotEqual(before, GameService.ShopIGCData!.ConvertAll(static hero => hero._id));
    }

    [Fact]
    public void An_advert_the_ad_service_has_no_ticket_of_refreshes_nothing_and_shows_the_failure()
    {
        Gold(100);
        var before = _shop.Backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id);
        var refresh = ShopAdsRefresh.Build(_shop.Screen, new Vector2(0, 1), new Vector2(20, -80));

        // The client says the advert was watched, but no ticket was registered, so the backend has
        // the last word and the offered heroes and the gold stay unchanged.
        refresh.WatchAdsComplete(true);
        _shop.Settle(() => refresh.Settled);

        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(RefeshShop.kFailedText));
        Assert.Equal(100, _shop.ServerGold);
        Assert.Equal(before, _shop.Backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id));
    }
}

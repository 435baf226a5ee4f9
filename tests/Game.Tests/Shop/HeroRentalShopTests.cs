/*
 * Tests the rental shop from its list of cards to a finished or refused hire. The constructor puts
 * three known offers in the backend's catalogue, Shop builds the card list from them or from a
 * saved answer, and Hire clicks a card and returns the popup it opens. Zek is held both in the
 * local wallet and in the backend's ledger, and several tests set the two apart to show which one
 * decides. Expected prices are read from the loaded configuration instead of being written here.
 */
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using game.core;
using game.shop;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using game_service.records;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Shop;

/// <summary>The rental shop's cards and the hire popup over a signed-in player of the local services on loopback.</summary>
[ServicesHost]
public sealed class HeroRentalShopTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    /// <summary>
    /// Two offers share the last argument 2, so a test can show that hiring one leaves the other
    /// alone.
    /// </summary>
    public HeroRentalShopTests() =>
        _shop.Service.Documents.UpdateCatalogue<RentShopCatalogue>(catalogue => catalogue.Heroes =
            [new HeroOffer("rent-sr", 30, 2), new HeroOffer("rent-c", 31, 0), new HeroOffer("rent-sr-2", 32, 2)]);

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Needs the configuration to be loaded already; the price arrays are indexed by a hero's gen.
    /// </summary>
    private RentList Prices => GameService.ConfigData!.rentPrice!;

    private ShopRentManager Shop()
    {
        var shop = ShopRentManager.Build(_shop.Screen, new Vector2(20, -20));
        _shop.Settle(() => shop.Settled);
        return shop;
    }

    /// <summary>
    /// Sets the two balances separately, so that a test can make the wallet and the ledger
    /// disagree.
    /// </summary>
    private void Zek(int local, int backend)
    {
        _shop.SetBalance(BackendLedger.Zek, backend);
        ZEK.SetValue(local);
    }

    /// <summary>
    /// The id must belong to a card on show, or First throws. The frames that follow let the popup
    /// open before it is looked up.
    /// </summary>
    private OfferHeroHirePopup Hire(ShopRentManager shop, string id)
    {
        shop.Cards.First(card => card.data!._id == id).shopItemBtn.Click();
        _shop.Backend.Host.Step(60);
        return Engine.World.FindAll<OfferHeroHirePopup>().Last(popup => popup.Popup.IsVisible);
    }

    [Theory]
    [InlineData(ResponseCode.SUCCESS, 0)]
    [InlineData((ResponseCode)35, 1)]
    public void A_stored_answer_of_code_zero_shows_without_a_call_and_another_code_fetches_anew(ResponseCode code, int calls)
    {
        // Saved before the shop is built, because the shop decides from this answer's code whether
        // to call the backend.
        ShopSaveData.Ins.ShopRentData = new ShopRendResult { code = code, hero = [new RemoteHeroData { _id = "stored", heroId = 30, gen = 1, tokenId = "-1" }] };
        var before = _shop.Service.CallCount("shop/rent");

        var shop = Shop();

        Assert.Equal(calls, _shop.Service.CallCount("shop/rent") - before);
        // Holds in both cases: a saved success is kept, and an answer with code 35 is replaced by
        // the fetched one.
        Assert.Equal(ResponseCode.SUCCESS, ShopSaveData.Ins.ShopRentData!.code);
        Assert.Equal(calls == 0 ? ["stored"] : ["rent-sr", "rent-c", "rent-sr-2"], shop.Cards.Select(static card => card.data!._id));
    }

    /// <summary>
    /// "0" and "12" count as token numbers, while "-1" and "x" do not. The price index equals the
    /// hero's gen in each row.
    /// </summary>
    [Theory]
    [InlineData("-1", 2, 0, false, 2)]
    [InlineData("0", 2, 0, true, 2)]
    [InlineData("12", 1, 1, true, 1)]
    [InlineData("x", 3, 0, false, 3)]
    public void A_card_shows_the_token_marker_for_a_token_number_and_the_seven_day_price_of_its_rarity(string tokenId, int gen, int mkstatus, bool token, int index)
    {
        var card = HeroCardRentManager.Build(_shop.Screen, new Vector2(20, -20));
        var record = new RemoteHeroData { _id = "card", heroId = 30, gen = gen, tokenId = tokenId, mkstatus = mkstatus };
        GameService.ProcessRemoteHero(record);
        // Cleared after the record is processed, so a marker that appears must come from tokenId
        // and not from this flag.
        record.isNFT = false;

        card.SetData(record);

        Assert.Equal(token, card.tokenIDObj.ActiveSelf);
        Assert.Equal("" + Prices.d7[index], card.priceText.text);
        // An mkstatus of 1 means hired, which shows the mark and disables the button; the other
        // rows have 0 and stay open for hire.
        Assert.Equal((mkstatus == 1, mkstatus != 1), (card.hiredObj.ActiveSelf, card.shopItemBtn.interactable));
    }

    [Fact]
    public void The_hire_popup_prices_an_sr_hero_from_index_two_and_a_b_hero_at_zero()
    {
        var shop = Shop();
        var popup = Hire(shop, "rent-sr");
        var sr = (popup.price7DTxt.text, popup.price14DTxt.text, popup.price30DTxt.text);
        // The SR texts were copied first because the popup is now priced again. A gen of -1 would
        // fall outside the price arrays, so it has to give zero.
        popup.heroData = new RemoteHeroData { _id = "b", heroId = 30, gen = -1 };

        popup.SetUpPrice();

        Assert.Equal(("" + Prices.d7[2], "" + Prices.d14[2], "" + Prices.d30[2]), sr);
        Assert.Equal((0, 0, 0), (popup.price7D, popup.price14D, popup.price30D));
    }

    [Fact]
    public void A_rent_at_exactly_the_price_takes_the_backends_zek_and_energy_and_marks_only_that_card_hired()
    {
        var shop = Shop();
        var price = Prices.d7[2];
        // The wallet holds exactly the price and the ledger 30 more. Subtracting locally would
        // leave 0, so a final wallet of 30 proves that the backend's balance was taken over.
        Zek(price, price + 30);
        var energy = _shop.Service.Accounts.Find(_shop.UserId)!.Energy;
        var popup = Hire(shop, "rent-sr");

        popup.btn7d.Click();
        // Clicked while the first rent is still being checked; it must be ignored, which the
        // single validate call confirms.
        popup.btn14d.Click();
        _shop.Settle(() => popup.Settled);
        _shop.Backend.Host.Step(30);

        Assert.Equal(1, _shop.Service.CallCount("shop/rent/validate"));
        Assert.Equal((30d, 30), (ZEK.Value, _shop.Balance(BackendLedger.Zek)));
        Assert.Equal((double)energy + 2, Energy.Value);
        // The third card has the same rank as the hired one, so marking by rank instead of by id
        // would show here.
        Assert.Equal([true, false, false], shop.Cards.Select(static card => card.hiredObj.ActiveSelf));
        Assert.False(shop.Cards.First().shopItemBtn.interactable);
        Assert.False(popup.isCheck);
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kSuccessText));
    }

    [Fact]
    public void Too_little_zek_tells_so_and_calls_nothing()
    {
        var shop = Shop();
        // The wallet is one short while the ledger has plenty, so the local balance alone must
        // stop the rent before any call.
        Zek(Prices.d7[2] - 1, 1000);
        var popup = Hire(shop, "rent-sr");

        popup.btn7d.Click();
        _shop.Settle(() => popup.Settled);
        _shop.Backend.Host.Step(30);

        Assert.Equal(0, _shop.Service.CallCount("shop/rent/validate"));
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(GameGlobals.kNotEnoughZekKey));
        Assert.False(popup.isCheck);
    }

    [Theory]
    [InlineData("shop/rent/validate")]
    [InlineData("shop/rent/hire")]
    public void A_refused_check_or_rent_shows_the_failure_and_marks_nothing(string route)
    {
        var shop = Shop();
        var price = Prices.d7[2];
        Zek(price, price);
        // The fault strikes either the check or the hire itself, and both must end alike: nothing
        // marked, both balances unchanged and the failure message shown.
        _shop.Service.Faults.Arm(route, BackendFault.Status(409));
        var popup = Hire(shop, "rent-sr");

        popup.btn7d.Click();
        _shop.Settle(() => popup.Settled);
        _shop.Backend.Host.Step(30);

        Assert.Equal(string.Empty, GameGlobals.RentedHeroId);
        Assert.All(shop.Cards, static card => Assert.False(card.hiredObj.ActiveSelf));
        Assert.Equal(((double)price, price), (ZEK.Value, _shop.Balance(BackendLedger.Zek)));
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kPurchaseFailed));
    }
}

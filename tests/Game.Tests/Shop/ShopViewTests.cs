/*
 * Checks the daily entry view, the buy button and the hero experience amount on a headless host
 * with no services. Views are built under one shared panel, fed records or prices directly, and
 * judged by which of their objects are active and by their texts and colours. Balances and store
 * packages live in static state outside the views, so a test that depends on them sets them
 * itself.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game_service.records;
using kolra.iap;
using kolra.userdata.currencies;

namespace Game.Tests.Shop;

/// <summary>The price button, the daily entry and the hero experience facade on the headless host, without a backend.</summary>
public sealed class ShopViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Image _panel;

    public ShopViewTests() => _panel = UiFactory.Image(UiFactory.Canvas("Shop"), "Panel", Color.White);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The defaults describe an active entry with stock left, priced 10 in currency 0; a test names
    /// only the values it is about.
    /// </summary>
    private static ShopDailyData Entry(bool active = true, int count = 2, int max = 3, int currency = 0, string package = "", bool watch = false) =>
        new() { _id = "entry", isActive = active, countBuyDay = count, maxQuantityDay = max, itemId = 16, data = "1", price = 10, currency = currency,
            packageID = package, watch = watch };

    /// <summary>
    /// With currency -1, watch decides first (1, even with a package), then the package (2), and
    /// neither means free (0). With any other currency listed here watch has no effect: a package
    /// gives 2 and no package gives 3.
    /// </summary>
    [Theory]
    [InlineData(-1, "", false, 0)]
    [InlineData(-1, "", true, 1)]
    [InlineData(-1, "daily_epic_pack", true, 1)]
    [InlineData(-1, "daily_epic_pack", false, 2)]
    [InlineData(0, "daily_epic_pack", true, 2)]
    [InlineData(0, "", true, 3)]
    [InlineData(22, "", false, 3)]
    public void Daily_entries_sort_into_free_advert_store_and_currency_groups(int currency, string package, bool watch, int key) =>
        Assert.Equal(key, ShopDailyItem.GroupKey(Entry(currency: currency, package: package, watch: watch)));

    /// <summary>
    /// Sold out follows from being inactive, even at 3/3, or from a count of exactly 0; -1 still
    /// sells. The counter depends on the maximum alone, so 0 hides it though its text is still
    /// written.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 3, false, true, "2/3")]
    [InlineData(true, 0, 3, true, true, "0/3")]
    [InlineData(false, 3, 3, true, true, "3/3")]
    [InlineData(true, -1, 0, false, false, "-1/0")]
    public void An_entry_is_sold_out_while_inactive_or_at_zero_and_hides_its_counter_without_a_daily_limit(bool active, int count, int max,
        bool soldOut, bool counter, string text)
    {
        var view = ShopDailyItem.Build(_panel, default);

        view.SetData(Entry(active, count, max));

        Assert.Equal((soldOut, !soldOut), (view.OwnedObj.ActiveSelf, view.buyButton.SceneObject.ActiveSelf));
        Assert.Equal((counter, text), (view.quantityObj.ActiveSelf, view.quantity.text));
    }

    [Fact]
    public void A_reused_entry_buys_what_its_new_record_sells()
    {
        // The group has to be in the player's store first, or the view would find no package in
        // store to bind.
        UserStore.Ins.RefreshGroup(UserStore.Ins.GetOrCreateGroup(IAPPackageAsset.Ins!.FindGroup(9)!));
        var view = ShopDailyItem.Build(_panel, default);
        view.SetData(Entry(currency: -1, package: "daily_epic_pack"));

        view.SetData(Entry(currency: -1, package: "legend_pack"));
        // Copied before the third record is set, because the same view is used again and its store
        // face then disappears.
        var store = (view.uIIAPPackage.packageId, view.uIIAPPackage.InStorePackage?.DetailId, view.iapObj.ActiveSelf);
        view.SetData(Entry(currency: -1, watch: true));
        // The entry is now an advert. Had the click still used the earlier package, a confirmation
        // or loading popup would be present after the step.
        view.buyButton.Click();
        _host.Step();

        Assert.Equal((902, (int?)902, true), store);
        Assert.Equal((true, false, false, false), (view.adsObj.ActiveSelf, view.iapObj.ActiveSelf, view.freeObj.ActiveSelf, view.currencyObj.ActiveSelf));
        Assert.Empty(World.FindAll<ConfirmationPopup>());
        Assert.Empty(World.FindAll<LoadingBuyPopup>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(22)]
    [InlineData(25)]
    public void A_price_of_zero_reads_0_in_white_with_its_currencys_icon(int currency)
    {
        var button = ShopBuyButton.Build(_panel, default, default);

        button.Setup("hero", currency, 0, null);

        // No balance is set beforehand, so a price of 0 has to count as affordable on its own.
        Assert.Equal(("0", PriceIcon.kAffordable), (button.currencyValueText.text, button.currencyValueText.color));
        Assert.True(button.currencyIcon.SceneObject.ActiveSelf && button.currencyObj.ActiveSelf && !button.iapObj.ActiveSelf);
    }

    [Fact]
    public void A_store_price_shows_the_store_face_and_keeps_the_amount_and_a_store_code_without_package_is_red_without_icon()
    {
        var store = ShopBuyButton.Build(_panel, default, default);
        var bare = ShopBuyButton.Build(_panel, default, default);

        store.Setup("hero", (int)PriceCurrency.IAP, 199, "daily_epic_pack");
        // The store currency without a package cannot use the store face. It falls back to the
        // currency face, with no icon and in the colour of a price that is out of reach.
        bare.Setup("hero", (int)PriceCurrency.IAP, 199, null);

        Assert.Equal((false, true, "199", 901), (store.currencyObj.ActiveSelf, store.iapObj.ActiveSelf, store.currencyValueText.text,
            store.uIIAPPackage.packageId));
        Assert.Equal((true, false, PriceIcon.kShort), (bare.currencyObj.ActiveSelf, bare.currencyIcon.SceneObject.ActiveSelf, bare.currencyValueText.color));
    }

    [Fact]
    public void Every_enabled_button_recolours_when_balances_change_and_a_click_goes_to_the_callbacks_set()
    {
        var first = ShopBuyButton.Build(_panel, default, default);
        var second = ShopBuyButton.Build(_panel, default, default);
        first.Setup("a", (int)PriceCurrency.IGC, 100, null);
        second.Setup("b", (int)PriceCurrency.IGC, 100, null);
        var clicks = new List<string>();

        // The balance equals the price of 100 exactly, the lowest amount that counts as
        // affordable. One message must recolour both buttons.
        IGC.SetValue(100);
        ShopMessages.Publish(ShopMessages.ShopCurrencyChanged);
        // Clicked before any callback is set, which must neither throw nor record anything.
        first.buyButton.Click();
        first.BuyByCurrency = (key, currency, price) => clicks.Add($"{key} {currency} {price}");
        first.BuyByIAP = package => clicks.Add("store " + package.packageId);
        first.buyButton.Click();

        Assert.Equal((PriceIcon.kAffordable, PriceIcon.kAffordable), (first.currencyValueText.color, second.currencyValueText.color));
        // One click runs both callbacks, the currency one first. Without a store package the
        // second reports the id -1.
        Assert.Equal(["a 0 100", "store -1"], clicks);
    }

    [Fact]
    public void Hero_experience_is_the_currency_its_definition_names()
    {
        HeroExp.Add(40, true);
        HeroExp.Add(-15);

        // 40 - 15 = 25, and the currency looked up by name below must hold the same amount, as the
        // facade keeps no separate balance.
        Assert.Equal(("ExpHero", 25d), (HeroExp.CurrencyName, HeroExp.Amount));
        Assert.Equal(25d, UserCurrency.Get("ExpHero")!.Value);
    }
}

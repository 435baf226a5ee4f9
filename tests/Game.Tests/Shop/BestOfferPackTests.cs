/*
 * Exercises offer slots and their confirmation popup against a signed-in player of a local
 * backend. The constructor loads the offers into GameService, where Pack finds them, and tests
 * then fill a slot or open a popup, press its button and let the shop settle. Results are checked
 * on both sides: what the screen shows or announces, and what the backend has stored. Purchases
 * follow two routes, the game's gold or the store's sheet with backend verification.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game.shop.offers;
using game_service;
using game_service.records;
using LocalServices.Backend;

namespace Game.Tests.Shop;

/// <summary>The best offer slots, their confirmation and its reward lines over a signed-in player of the local services.</summary>
[ServicesHost]
public sealed class BestOfferPackTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    private const int LegendaryScroll = 18;

    public BestOfferPackTests() => _shop.Backend.Run(GameService.GetOfferShop);

    public void Dispose() => _shop.Dispose();

    private OfferPackSlot Slot() => OfferPackSlot.Build(_shop.Screen, new Vector2(20, -20));

    /// <summary>
    /// Searches the current list at each call, so after a purchase it returns the reloaded pack; an
    /// unknown id throws.
    /// </summary>
    private static OfferShopData Pack(string id) => GameService.OfferShopDatas!.First(pack => pack._id == id);

    /// <summary>
    /// A closed popup can still be found among the components, so destroyed and hidden ones are
    /// filtered out.
    /// </summary>
    private static List<BestOfferConfirmPopup> Shown() =>
        [.. World.FindAll<BestOfferConfirmPopup>().Where(static popup => !popup.IsDestroyed && popup.Popup.IsVisible)];

    /// <summary>
    /// A negative count left (-1 of 3) or a daily maximum of 0 means no limit, so neither line nor
    /// mark appears. With a limit, 0 of 3 is sold out and disables the button, while 2 of 3 stays
    /// on sale.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, false, false)]
    [InlineData(0, 3, true, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(2, 3, true, false)]
    public void A_slot_shows_its_limit_line_and_sold_out_mark_only_with_a_daily_limit(int left, int perDay, bool limitLine, bool soldOut)
    {
        var slot = Slot();

        slot.SetData(new OfferShopData { _id = "p", offerName = "Pack", countBuyDay = left, maxQuantityDay = perDay, currency = 0, price = 5 });

        Assert.Equal((limitLine, soldOut, !soldOut), (slot.limitBuyObj.ActiveSelf, slot.boughtObj.ActiveSelf, slot.buyBtn.interactable));
        if (limitLine)
        {
            Assert.Equal(left + OfferPackSlot.kLimitSeparator + perDay, slot.maxBuyTxt.text);
        }
    }

    [Fact]
    public void A_slot_filled_twice_opens_one_confirmation_per_press()
    {
        var slot = Slot();
        slot.SetData(Pack("offer-starter"));
        // Filling the slot again must replace the press handler, not add another; otherwise one
        // click would open two popups.
        slot.SetData(Pack("offer-starter"));

        slot.buyBtn.Click();
        _shop.Backend.Host.Step(40);

        Assert.Single(Shown());
    }

    [Fact]
    public void A_slot_of_a_pack_that_draws_an_item_shows_the_item_the_backend_drew_and_its_confirmation_lists_it_last()
    {
        var slot = Slot();
        var plain = Slot();

        slot.SetData(Pack("offer-crystals"));
        plain.SetData(Pack("offer-starter"));
        // The slot gets its drawn item from the backend asynchronously, so the test waits for it
        // before reading the stored draw.
        _shop.Settle(() => slot.Settled);
        var stored = _shop.Service.Documents.Player<LocalServices.Backend.State.ShopState>(_shop.UserId).Rolled["offer-crystals"];
        var popup = BestOfferConfirmPopup.Show(Pack("offer-crystals"))!;
        _shop.Backend.Host.Step(40);
        var lines = popup.container.SceneObject.GetComponentsInChildren<LimitedShopItem>();

        Assert.Equal((true, false), (slot.bonusItem.SceneObject.ActiveSelf, plain.bonusItem.SceneObject.ActiveSelf));
        Assert.Equal(LimitedShopItem.kAmountPrefix + stored.Quantity, slot.bonusItem.amount.text);
        // Both views must name the same item: the slot's bonus and the last of the popup's three
        // lines.
        Assert.Equal(lines[^1].itemName.text, slot.bonusItem.itemName.text);
        Assert.Equal(3, lines.Count);
    }

    [Fact]
    public void The_confirmation_lists_each_reward_with_currency_names_unchanged_and_other_names_split_into_words()
    {
        // One currency and one ordinary item cover both naming rules: the currency keeps the
        // display name of its reward entry, while EpicScroll becomes "Epic Scroll".
        var popup = BestOfferConfirmPopup.Show(new OfferShopData
        {
            _id = "p", offerName = "Mixed", currency = 0, price = 5,
            reward = [new ServerReward { itemId = 0, data = "500" }, new ServerReward { itemId = (int)ItemType.EpicScroll, data = "3" }],
        })!;
        _shop.Backend.Host.Step(40);

        var lines = popup.container.SceneObject.GetComponentsInChildren<LimitedShopItem>();

        Assert.Equal("Mixed", popup.offerTitle.text);
        Assert.Equal([GameGlobals.BuildRewardEntry(ItemType.IGC, "500").DisplayName, "Epic Scroll"], lines.Select(static line => line.itemName.text));
        Assert.Equal(LimitedShopItem.kAmountPrefix + "500", lines[0].amount.text);
    }

    [Fact]
    public void A_pack_bought_for_its_price_reads_the_packs_again_announces_them_and_takes_the_backends_gold()
    {
        var price = Pack("offer-starter").price;
        // The backend's gold and the game's own copy are both set to exactly the price, so each
        // must end at 0 after the purchase.
        _shop.SetBalance(BackendLedger.Igc, price);
        IGC.SetValue(price);
        var popup = BestOfferConfirmPopup.Show(Pack("offer-starter"))!;
        _shop.Backend.Host.Step(40);
        var announced = 0;
        // Subscribed before the click so that the announcement cannot be missed.
        ShopMessages.Subscribe(ShopMessages.BestOffersChanged, _ => announced++);

        popup.buyButton.Click();
        _shop.Settle(() => popup.Settled);
        _shop.Backend.Host.Step(40);

        Assert.Equal(1, announced);
        // Zero purchases left shows that the list was read again, since Pack looks in the reloaded
        // data.
        Assert.Equal(0, Pack("offer-starter").countBuyDay);
        Assert.Equal((0, 0d), (_shop.ServerGold, IGC.Value));
        Assert.Empty(Shown());
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kSuccessText));
    }

    /// <summary>A pack sold through the store is granted by the backend's verification: the pack's scrolls and hero reach the player.</summary>
    [Fact]
    public void A_store_paid_pack_bought_in_the_store_is_granted_by_the_backend_and_announced_once()
    {
        // Counts are taken before buying because the player may already own scrolls and cards; the
        // pack must add exactly two scrolls and one card.
        var (scrolls, cards) = (_shop.Balance(LegendaryScroll), _shop.Service.Heroes.Of(_shop.UserId).Cards.Count);

        var (popup, announced) = BuyLegendPackInTheStore();

        Assert.Equal(1, announced);
        Assert.Equal((scrolls + 2, cards + 1), (_shop.Balance(LegendaryScroll), _shop.Service.Heroes.Of(_shop.UserId).Cards.Count));
        Assert.Equal(0, Pack("offer-legend").countBuyDay);
        Assert.DoesNotContain(popup, Shown());
    }

    [Fact]
    public void A_store_purchase_the_backend_refuses_shows_the_failure_and_leaves_the_popup_open()
    {
        // Armed before the purchase, so the store's sheet completes and the refusal comes from the
        // backend's verification. No announcement is made and the popup stays open.
        _shop.Service.Faults.Arm("shop/verify", BackendFault.Status(409));

        var (popup, announced) = BuyLegendPackInTheStore();

        Assert.Equal(0, announced);
        Assert.Contains(popup, Shown());
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kPurchaseFailed));
    }

    /// <summary>Buys the legend pack from its confirmation in the store's sheet; the popup and how often the packs were announced.</summary>
    private (BestOfferConfirmPopup Popup, int Announced) BuyLegendPackInTheStore()
    {
        var popup = BestOfferConfirmPopup.Show(Pack("offer-legend"))!;
        _shop.Backend.Host.Step(40);
        var announced = 0;
        ShopMessages.Subscribe(ShopMessages.BestOffersChanged, _ => announced++);
        popup.buyButton.Click();
        // The click only opens the store's sheet; the purchase must be confirmed there before the
        // popup can settle.
        _shop.BuyOnSheet();
        _shop.Settle(() => popup.Settled);
        // Steps the host on after settling so that the popup's closing, if any, shows in the
        // visibility checks of the callers.
        _shop.Backend.Host.Step(40);
        return (popup, announced);
    }
}

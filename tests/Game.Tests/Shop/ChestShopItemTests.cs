/*
 * Runs chest cards against the local backend and compares what the card shows, what the game holds
 * in IGC and what the backend ledger stores. The purchase tests first set both gold balances with
 * Gold, then build a card with Wooden and drive it through BuyConfirmed. xUnit makes a new
 * instance of the class for each test, so the fixture and its signed-in player are not shared
 * between tests. The paint test needs no purchase and only builds cards from the shop asset.
 */
using System.Numerics;
using game.core;
using game.lobby.coins;
using game.shop;
using game.shop.chests;
using game.shop.currencies;
using kolra.meta.rewards;
using kolra.shop;
using LocalServices.Backend;
using static game.shop.currencies.PriceIcon;

namespace Game.Tests.Shop;

/// <summary>The wooden chest's card (500 gold: 50 to 100 gold and a common scroll) over a signed-in player of the local services on loopback.</summary>
[ServicesHost]
public sealed class ChestShopItemTests : IDisposable
{
    private const int kWooden = 2001;
    private const int kGolden = 2002;
    private const int CommonScroll = 16;

    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    private ShopChestItem Wooden()
    {
        var view = ShopChestItem.Build(_shop.Screen, new Vector2(20, -20));
        view.SetData(ShopAsset.Ins!.Items.Find(static item => item.contentId == kWooden)!);
        return view;
    }

    /// <summary>
    /// Sets the device's gold and the backend's gold apart from each other. Unequal values let a
    /// purchase pass the card's own price check and still be refused by the backend.
    /// </summary>
    private void Gold(int onDevice, int onBackend)
    {
        _shop.SetBalance(BackendLedger.Igc, onBackend);
        IGC.SetValue(onDevice);
    }

    /// <summary>
    /// Expects the confirmation to exist after five host steps; without one, Confirmation returns
    /// null and the OnConfirm call throws. The test built this card itself, so the wait is on the
    /// card's own Settled task and not on the screen's.
    /// </summary>
    private void BuyConfirmed(ShopChestItem view)
    {
        view.BuyChest();
        _shop.Backend.Host.Step(5);
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => view.Settled);
    }

    [Fact]
    public void A_bought_chest_shows_what_the_backend_drew_and_brings_the_gold_to_the_backend_s()
    {
        Gold(600, 600);
        var scrolls = _shop.Balance(CommonScroll);
        var view = Wooden();

        BuyConfirmed(view);
        var shown = GameGlobals.PendingRewards.ConvertAll(static entry => entry.currency!);

        // The full name is needed because the constant CommonScroll of this class hides the
        // currency type of the same name. The order matters too: gold first, then the scroll.
        Assert.Equal([IGC.Currency!.Id, global::game.shop.currencies.CommonScroll.Currency!.Id], shown.Select(static reward => reward.id));
        Assert.InRange(shown[0].amount.min, 50, 100);
        Assert.Equal(1, shown[1].amount.min);
        Assert.True(view.Shown!.Popup.IsVisible);
        // 600 gold less the price of 500 leaves 100, so a draw of 70 must end at 170 on the
        // backend.
        Assert.Equal((100 + (int)shown[0].amount.min, scrolls + 1), (_shop.ServerGold, _shop.Balance(CommonScroll)));
        Assert.Equal(_shop.ServerGold, IGC.Value);
    }

    [Fact]
    public void Collecting_a_bought_chest_opens_the_gain_drawer_on_the_gold_counter_gaining_the_drawn_gold_to_the_backend_s()
    {
        UICurrencyAnimDrawer.Init();
        var drawer = CurrencyAnimDrawerLook.Build();
        Gold(600, 600);
        var view = Wooden();

        BuyConfirmed(view);
        // Read before the popup closes, so the check below does not depend on what closing does to
        // the pending rewards.
        var drawn = (int)GameGlobals.PendingRewards[0].currency!.amount.min;
        view.Shown!.OnClose();
        _shop.Backend.Host.RunUntil(() => drawer.Drawer.IsOpen, 60, "the gain drawer opens");

        Assert.Equal(["IGC"], drawer.currencyList.Where(static counter => counter.SceneObject.ActiveSelf).Select(static counter => counter.Name));
        // The gain is kept in Modifier while Value already holds the final balance: a draw of 70
        // gives 70 and 170.
        Assert.Equal((drawn, _shop.ServerGold), (IGC.Currency!.Modifier, IGC.Value));
    }

    [Fact]
    public void Each_shipped_chest_is_drawn_in_its_own_paint_and_the_golden_chest_in_gold()
    {
        var bodies = ShopAsset.Ins!.Items.FindAll(static item => item.type == ShopItemType.Chest).ConvertAll(chest =>
        {
            var view = ShopChestItem.Build(_shop.Screen, new Vector2(20, -20));
            view.SetData(chest);
            // Single throws unless the picture holds exactly one image named Body, so the chest
            // drawing must keep that name unique.
            return (chest.contentId, Body: view.picture.SceneObject.GetComponentsInChildren<Engine.UI.Image>().Single(static shape => shape.SceneObject.Name == "Body").color);
        });

        // With fewer than two chests the distinct count below would hold without proving anything.
        Assert.True(bodies.Count >= 2);
        Assert.Equal(bodies.Count, bodies.Select(static chest => chest.Body).Distinct().Count());
        Assert.Equal(ChestPaint.Golden.Body, bodies.Single(static chest => chest.contentId == kGolden).Body);
    }

    [Fact]
    public void A_buy_the_backend_refuses_shows_the_failure_and_shows_no_reward()
    {
        // 600 on the device covers the price of 500, so the request is sent; 400 on the backend
        // does not cover it.
        Gold(600, 400);
        var view = Wooden();
        // Taken after Gold, which itself changes the stored account.
        var snapshot = _shop.Snapshot();

        BuyConfirmed(view);

        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Null(view.Shown);
        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(ShopDialogs.kPurchaseFailed));
    }

    [Fact]
    public void A_chest_short_of_gold_shows_its_price_red_and_tells_so_without_asking_the_backend()
    {
        // One gold below the price of 500, the nearest balance that must still count as short.
        Gold(499, 499);
        var view = Wooden();
        var snapshot = _shop.Snapshot();

        view.BuyChest();
        _shop.Backend.Host.Step(5);

        Assert.Equal((kShort, "500"), (view.priceText.color, view.priceText.text));
        // No confirmation means the card stopped before asking the player, and the unchanged
        // snapshot shows that nothing was bought.
        Assert.Null(_shop.Confirmation());
        Assert.Equal(snapshot, _shop.Snapshot());
        Assert.Contains(_shop.Messages(), message => message.Text == DailyShopFixture.Text(GameGlobals.kNotEnoughIgcKey));
    }
}

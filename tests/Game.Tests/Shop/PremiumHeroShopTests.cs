/*
 * Covers the premium hero list, where a group stands for one hero and shows the card of that
 * hero's rarity, and the purchase of such a hero through the local store. The constructor loads
 * the list and builds the manager; tests then replace the list and bind again, or click a card's
 * buy button. A purchase is validated by the backend first, then waits on the store sheet, and its
 * completion is published as a message that carries the hero's id. The pending purchase is held in
 * static GameGlobals fields in the meantime.
 */
using System.Numerics;
using game.core;
using game.heroes.cards;
using game.shop;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.userdata.heroes;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>The premium hero list over loopback: a group per hero showing its rarity's card, and buying one in the store.</summary>
[ServicesHost]
public sealed class PremiumHeroShopTests : IDisposable
{
    private const string PremiumList = "shop/hero/premium";

    private readonly DailyShopFixture _shop = new();
    private readonly ShopPremiumManager _manager;

    public PremiumHeroShopTests()
    {
        _shop.Backend.Run(GameService.GetShopPremiumData);
        _manager = ShopPremiumManager.Build(_shop.Screen, Vector2.Zero);
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Leaves out inactive groups, so the count reflects what is on show even if the list keeps
    /// unused groups.
    /// </summary>
    private List<ShopPremiumGroup> Groups() => [.. _manager.premiumList.UIList.Where(group => group.SceneObject.ActiveSelf)];

    [Fact]
    public void Heroes_of_R_SSR_and_B_give_three_groups_showing_the_R_card_the_SSR_card_and_none()
    {
        var hero = GameService.ShopPremiumData![0];
        // All three records share one hero id and differ in gen, so the choice of card can depend
        // on the rarity alone.
        GameService.ShopPremiumData = [.. ((HeroRarity[])[HeroRarity.R, HeroRarity.SSR, HeroRarity.B])
            .Select((rarity, i) => new RemoteHeroData { _id = "p" + i, heroId = hero.heroId, gen = (int)rarity })];

        _manager.BindPremiumList();

        var groups = Groups();
        Assert.Equal(3, groups.Count);
        // Gives the shown card's position among the group's cards, or -1 when none is shown: R is
        // at 1, SSR at 3, and B has no card although its group still exists.
        Assert.Equal([1, 3, -1], groups.Select(group => group.Shown is { } card ? group.lsPremiumItem.IndexOf(card) : -1));
        Assert.Equal("p1", groups[1].Shown!.data!._id);
    }

    [Fact]
    public void An_empty_or_missing_premium_list_binds_no_group()
    {
        // The constructor has already bound a filled list, so a count of zero also shows that the
        // old groups are taken off. A null list must behave like an empty one.
        GameService.ShopPremiumData = [];
        _manager.BindPremiumList();
        var empty = Groups().Count;
        GameService.ShopPremiumData = null;
        _manager.BindPremiumList();

        Assert.Equal((0, 0), (empty, Groups().Count));
    }

    [Fact]
    public void A_premium_hero_bought_in_the_store_joins_the_collection_and_energy_is_the_backends_one_higher()
    {
        var card = Groups()[0].Shown!;
        var hero = card.data!;
        var energy = _shop.Balance(BackendLedger.Energy);
        var lists = _shop.Backend.Calls(PremiumList);

        card.buyButton.Click();
        // Settled is awaited twice: here for the validation that opens the store sheet, and again
        // after the sheet is paid. The pending fields are read in between, because the hero id is
        // emptied on completion.
        _shop.Settle(() => card.Settled);
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingHeroId);
        _shop.BuyOnSheet();
        _shop.Settle(() => card.Settled);

        Assert.Equal((PurchaseKind.ShopPremiumHero, hero._id), pending);
        // The purchase adds one energy, and the client's value must equal the ledger's.
        Assert.Equal((energy + 1, (double)energy + 1), (_shop.Balance(BackendLedger.Energy), Energy.Value));
        Assert.Contains(Hero.GetAllHeroes(), owned => owned.GetServerId == hero.heroId);
        Assert.Equal(lists + 1, _shop.Backend.Calls(PremiumList));
        Assert.Equal(string.Empty, GameGlobals.PendingHeroId);
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
    }

    [Fact]
    public void A_completion_for_another_card_refreshes_nothing_here_and_a_refused_validation_starts_no_store_purchase()
    {
        var (first, second) = (Groups()[0].Shown!, Groups()[1].Shown!);
        first.buyButton.Click();
        _shop.Settle(() => first.Settled);
        // Baseline taken with the first card's purchase still open, so what follows can be put
        // down to the published message.
        var (lists, messages) = (_shop.Backend.Calls(PremiumList), _shop.Messages().Count);

        // Kind and product fit the first card too; the hero id alone differs, and that must be
        // enough for it to ignore the message.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome(ShopPremiumItems.kProduct, PurchaseKind.ShopPremiumHero, second.data!._id));
        _shop.Settle(() => first.Settled);
        var afterOther = (_shop.Backend.Calls(PremiumList), _shop.Messages().Count);
        // The first purchase has to end before the second card is tried, as purchaseInProgress is
        // shared by the whole store manager.
        LocalStoreService.Sheet.CancelButton.Click();
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle(() => first.Settled);
        // Hands the second hero to the player on the backend, so validation refuses it and the
        // sheet must stay closed.
        _shop.Service.HeroShops.Give(_shop.UserId, _shop.Service.HeroShops.Premium()[1]);
        second.buyButton.Click();
        _shop.Settle(() => second.Settled);

        Assert.Equal((lists, messages), afterOther);
        Assert.False(IAPManager.Ins.purchaseInProgress);
        Assert.False(LocalStoreService.Sheet.IsShown);
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
    }
}

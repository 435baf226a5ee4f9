using Backend.Contract;
using Engine.Platform;
using game.core;
using Game.Tests.Framework;
using Game.Tests.Purchases;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The items the backend draws for an account's best offers over loopback: the crystal chest (paid in CGC) draws one
/// of three crystals, the weekend offer (sold through the store) one of three rewards; the clock, two hours ahead of
/// UTC, starts on Wednesday 6 May 2026 at 10:00 local time, after the shop day's restock.
/// </summary>
[ServicesHost]
public sealed class OfferRollTests : IDisposable
{
    /// <summary>The crystal chest's candidates: item id and quantity.</summary>
    private static readonly Dictionary<int, int> s_crystals = new() { [12] = 3, [13] = 3, [20] = 2 };
    private const int LegendaryScroll = 18;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 8, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    public void Dispose() => _clocked.Dispose();

    [Fact]
    public void An_offer_draws_its_item_once_shows_it_in_the_list_and_gives_it_with_its_rewards()
    {
        Player.SetBalances((BackendLedger.Cgc, 120));
        var unrolled = Offer("offer-crystals");

        var rolls = Enumerable.Range(0, 3).Select(_ => Backend.Run(() => GameService.RollOfferShop("offer-crystals"))).ToList();
        var listed = Offer("offer-crystals");
        var item = rolls[0].reward.itemId;
        var quantity = s_crystals.GetValueOrDefault(item);
        var before = Player.Balance(item);
        var bought = Backend.Run(() => GameService.BuyOfferShop("offer-crystals"));

        Assert.Equal((true, 0), (unrolled.randomOnActive, unrolled.rolled.Count));
        Assert.True(s_crystals.ContainsKey(item), $"item {item} is not a candidate");
        Assert.All(rolls, roll => Assert.Equal((ResponseCode.SUCCESS, item, $"{quantity}"), (roll.code, roll.reward.itemId, roll.reward.data)));
        Assert.Equal([(item, $"{quantity}")], listed.rolled.Select(static reward => (reward.itemId, reward.data)));
        Assert.Equal(ResponseCode.SUCCESS, bought.code);
        Assert.Equal(before + quantity, Player.Balance(item));
    }

    [Fact]
    public void A_new_shop_day_offers_the_pack_again_with_no_item_drawn_yet()
    {
        Backend.Run(() => GameService.RollOfferShop("offer-crystals"));

        _clocked.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Empty(Offer("offer-crystals").rolled);
    }

    [Theory]
    [InlineData("no-such-offer", 0)]
    [InlineData("offer-starter", 0)]
    [InlineData("offer-crystals", -600)]
    public void A_roll_of_an_unknown_offer_one_that_draws_nothing_or_one_off_sale_is_refused_and_keeps_nothing(string id, int daysMoved)
    {
        _clocked.Clock.Advance(TimeSpan.FromDays(daysMoved));

        var roll = Backend.Run(() => GameService.RollOfferShop(id));

        Assert.Equal(ResponseCode.REQUEST_ERROR, roll.code);
        Assert.Empty(Shop().Rolled);
    }

    /// <summary>The stored item is replaced by another candidate, so a grant that drew again would give the wrong one.</summary>
    [Fact]
    public void A_store_paid_offer_grants_the_stored_item_once()
    {
        Backend.Run(() => GameService.RollOfferShop("offer-weekend"));
        var stored = new CatalogueReward(LegendaryScroll, Quantity: 1);
        Player.Service.Documents.UpdatePlayer<ShopState>(Player.UserId, state => state.Rolled["offer-weekend"] = stored);
        var before = Player.Balance(LegendaryScroll);
        var bought = Backend.Run(() => PlatformStore.PurchaseAsync("offer_weekend", $"{PurchaseKind.OfferShop}{PurchasePayload.Separator}offer-weekend"));

        var verified = new[] { 0, 1 }.Select(_ => BackendVerification.Verify(Backend, bought)).ToList();

        Assert.Equal([true, true], verified);
        Assert.Equal(before + 1, Player.Balance(LegendaryScroll));
        Assert.Equal((LegendaryScroll, "1"), (Offer("offer-weekend").rolled.Single().itemId, Offer("offer-weekend").rolled.Single().data));
    }

    private ShopState Shop() => Player.Service.Documents.Player<ShopState>(Player.UserId);

    private Backend.Contract.Records.OfferShopData Offer(string id) =>
        Backend.Run(GameService.GetOfferShop).data.Single(offer => offer._id == id);
}

using Engine.Platform;
using game.core;
using Game.Tests.Purchases;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>
/// The layers of the best offers over loopback: the shipped "Contender" layer, reached at 600 rank points, gives the
/// weekend offer 4,500 gold and 200 soul stones in place of its own 3,000 and 150. The backend takes an account's
/// layer on its first need in the shop day (the clock, two hours ahead of UTC, starts on Wednesday 6 May 2026 at
/// 10:00 local time) and keeps it for the day.
/// </summary>
[ServicesHost]
public sealed class OfferLayerTests : IDisposable
{
    private const string Weekend = "offer-weekend";

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 8, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    public void Dispose() => _clocked.Dispose();

    [Theory]
    [InlineData(0, 3000, 150)]
    [InlineData(599, 3000, 150)]
    [InlineData(600, 4500, 200)]
    [InlineData(2500, 4500, 200)]
    public void The_weekend_offer_shows_and_grants_once_the_rewards_of_the_accounts_layer(int rankPoints, int gold, int soulstones)
    {
        Player.SetBalances((BackendLedger.RankingPoint, rankPoints));
        var before = (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Soulstone));

        var listed = Listed();
        var bought = Buy();
        var verified = new[] { 0, 1 }.Select(_ => BackendVerification.Verify(Backend, bought)).ToList();

        Assert.Equal([(BackendLedger.Igc, $"{gold}"), (BackendLedger.Soulstone, $"{soulstones}")], listed);
        Assert.Equal([true, true], verified);
        Assert.Equal((before.Item1 + gold, before.Item2 + soulstones), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Soulstone)));
    }

    [Fact]
    public void Rank_points_gained_during_the_shop_day_reach_the_layer_on_the_next_day_only()
    {
        Listed();
        Player.SetBalances((BackendLedger.RankingPoint, 700));
        var sameDay = Listed();

        _clocked.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal("3000", sameDay[0].Data);
        Assert.Equal("4500", Listed()[0].Data);
    }

    private List<(int ItemId, string Data)> Listed() =>
        [.. Backend.Run(GameService.GetOfferShop).data.Single(static offer => offer._id == Weekend).reward.Select(static reward => (reward.itemId, reward.data))];

    private PurchasedProduct Buy() =>
        Backend.Run(() => PlatformStore.PurchaseAsync("offer_weekend", $"{PurchaseKind.OfferShop}{PurchasePayload.Separator}{Weekend}"));
}

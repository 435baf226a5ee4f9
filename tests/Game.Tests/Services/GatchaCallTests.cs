using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game_service;
using kolra.data.definitions;
using kolra.userdata.items;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Services;

/// <summary>
/// The lobby wheel's spins over loopback, on a wheel of the test's own: one turn costs 10 CGC, five cost 40, a free
/// turn comes once a server day, and its prizes weigh 3 (100 gold), 1 (1 CGC) and 0 (a fortune never drawn).
/// </summary>
[ServicesHost]
public sealed class GatchaCallTests : IDisposable
{
    private const int kWheel = 9001;
    private const int kNotFree = 9002;
    private static readonly DateTimeOffset s_start = new(2026, 3, 2, 20, 0, 0, TimeSpan.Zero);

    private readonly ClockedPlayer _clocked = new(s_start, ClockedPlayer.Zone(2));

    public GatchaCallTests() => Service.Documents.UpdateCatalogue<GatchaCatalogue>(catalogue => catalogue.Wheels =
    [
        Wheel(kWheel, free: true),
        Wheel(kNotFree, free: false),
    ]);

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    private static GatchaWheel Wheel(int id, bool free) => new(id, new CatalogueReward(BackendLedger.Cgc, 10), free, 5, 0.8f, true,
    [
        new GatchaPrize(1, 3, [new CatalogueReward(BackendLedger.Igc, 100)]),
        new GatchaPrize(2, 1, [new CatalogueReward(BackendLedger.Cgc, 1)]),
        new GatchaPrize(3, 0, [new CatalogueReward(BackendLedger.Igc, 1_000_000)]),
    ]);

    private (HttpStatusCode Status, string Body) Spin(int wheel, int turns, bool free, string? requestId = null) =>
        Player.Post("gatcha/spin", requestId, ("id", wheel.ToString()), ("spin", turns.ToString()), ("free", free ? "1" : "0"));

    [Theory]
    [InlineData(1, 10)]
    [InlineData(5, 40)]
    public void A_spin_takes_its_price_once_grants_every_drawn_prize_and_answers_the_prizes_points_and_balances(int turns, int price)
    {
        Player.SetBalances((BackendLedger.Cgc, 45), (BackendLedger.Igc, 0));

        var answer = _clocked.Backend.Run(() => GameService.GatchaSpin(kWheel, turns, false));

        Assert.Equal(ResponseCode.SUCCESS, answer.code);
        Assert.Equal(turns, answer.items.Count);
        Assert.All(answer.items, id => Assert.InRange(id, 1, 2));
        var (gold, cgc) = (100 * answer.items.Count(id => id == 1), 45 - price + answer.items.Count(id => id == 2));
        Assert.Equal((gold, cgc), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
        var paidGold = answer.items.Contains(1) ? [(BackendLedger.Igc, gold)] : Array.Empty<(int, int)>();
        Assert.Equal([(BackendLedger.Cgc, cgc), .. paidGold], answer.balances.Select(balance => (balance.itemId, balance.value)));
        Assert.Equal(turns, answer.point);
    }

    [Fact]
    public void The_draws_follow_the_weights_and_a_prize_of_weight_0_is_never_drawn()
    {
        Player.SetBalances((BackendLedger.Cgc, 40 * 20));

        var drawn = Enumerable.Range(0, 20).SelectMany(_ => _clocked.Backend.Run(() => GameService.GatchaSpin(kWheel, 5, false)).items).ToList();

        Assert.Equal(100, drawn.Count);
        Assert.DoesNotContain(3, drawn);
        Assert.InRange(drawn.Count(id => id == 1), 60, 90);
        Assert.Equal(100, Player.Service.Documents.Player<LocalServices.Backend.State.GatchaState>(Player.UserId).Points[kWheel]);
    }

    [Fact]
    public void The_free_spin_costs_nothing_and_comes_once_a_server_day()
    {
        Player.SetBalances((BackendLedger.Cgc, 0));

        var first = Spin(kWheel, 1, free: true);
        var before = Player.Snapshot();
        var again = Spin(kWheel, 1, free: true);
        var unchanged = Player.Snapshot();
        _clocked.Clock.Advance(TimeSpan.FromHours(2));
        var nextDay = Spin(kWheel, 1, free: true);

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        Assert.Equal(before, unchanged);
        Assert.Equal(HttpStatusCode.OK, nextDay.Status);
    }

    [Theory]
    [InlineData(12345, 1, false, 45, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 2, false, 45, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 6, false, 100, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 5, true, 45, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 1, false, 9, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 5, false, 39, HttpStatusCode.BadRequest)]
    [InlineData(kNotFree, 1, true, 45, HttpStatusCode.Conflict)]
    public void A_bad_spin_or_one_the_player_cannot_pay_is_refused_and_changes_nothing(int wheel, int turns, bool free, int cgc, HttpStatusCode status)
    {
        Player.SetBalances((BackendLedger.Cgc, cgc));
        var before = Player.Snapshot();

        var refused = Spin(wheel, turns, free);

        Assert.Equal(status, refused.Status);
        Assert.Equal(before, Player.Snapshot());
    }

    [Fact]
    public void A_repeated_request_id_is_answered_again_without_charging_or_granting_twice()
    {
        Player.SetBalances((BackendLedger.Cgc, 45), (BackendLedger.Igc, 0));

        var first = Spin(kWheel, 5, false, "spin-1");
        var after = Player.Snapshot();
        var repeat = Spin(kWheel, 5, false, "spin-1");

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first, repeat);
        Assert.Equal(after, Player.Snapshot());
        Assert.Equal(HttpStatusCode.BadRequest, Spin(kWheel, 5, false, "spin-2").Status);
    }

    [Fact]
    public void The_shipped_wheels_are_the_games_wheels_with_the_same_prices_weights_and_prizes()
    {
        using var host = new HeadlessHost();
        var kinds = new Dictionary<string, int> { ["IGC"] = 0, ["Energy"] = 1, ["CGC"] = 5, ["Stamina"] = 9, ["CommonScroll"] = 16 };
        var heroes = HeroCatalogue.Shipped().Kinds;
        var shipped = GatchaCatalogue.Shipped();
        int Kind(int currencyId) => kinds[GameDefinitionAsset.Ins!.FindCurrency(currencyId)!.name];

        Assert.Equal(GatchaAsset.Ins!.spins.Select(spin => spin.id), shipped.Wheels.Select(wheel => wheel.Id));
        Assert.All(GatchaAsset.Ins.spins, spin =>
        {
            var wheel = shipped.Wheel(spin.id)!;
            Assert.Equal((Kind(spin.cost.currencyId), (int)spin.cost.value), (wheel.Cost.ItemId, wheel.Cost.Quantity));
            Assert.Equal((spin.freePerDay, spin.multiSpin, spin.multiSpinDiscount, spin.pointEnabled),
                (wheel.FreePerDay, wheel.MultiSpin, wheel.MultiSpinDiscount, wheel.PointEnabled));
            Assert.Equal((int)(spin.cost * spin.multiSpin * spin.multiSpinDiscount).value, wheel.MultiSpinPrice);
            Assert.Equal(spin.items.Select(item => (item.id, item.weight)), wheel.Prizes.Select(prize => (prize.Id, prize.Weight)));
            Assert.All(spin.items, item => Assert.Equal(
                item.reward.currencies.Select(currency => new CatalogueReward(Kind(currency.id), (int)currency.amount.min))
                    .Concat(item.reward.items.Select(hero => new CatalogueReward(BackendLedger.Hero,
                        HeroId: heroes.Single(kind => kind.Name == ItemAsset.Ins!.Find(hero.id)!.name).HeroId))),
                wheel.Prizes.Single(prize => prize.Id == item.id).Rewards));
        });
    }
}

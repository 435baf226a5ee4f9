/*
 * Checks gacha spins, point rewards and lucky boxes, first on a small catalogue written by the
 * constructor and at the end on the shipped one. Typed `GameService` calls are used to read
 * answers, while the `Spin`, `ClaimPoint` and `OpenBox` helpers post directly to see the HTTP
 * status and to set a request id. As draws are random, expected balances are worked out from the
 * prizes the answer names. Refusals and repeated requests are checked by comparing player
 * snapshots taken before and after.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game_service;
using kolra.data.definitions;
using kolra.userdata.items;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The lobby's gacha over loopback, on offers of the test's own: a wheel whose one turn costs 10 CGC, five cost 40, a
/// free turn comes once a server day, and whose prizes weigh 3 (100 gold), 1 (1 CGC) and 0 (a fortune never drawn);
/// and which grants 50 gold at 5 spin points and 3 CGC at 10; and lucky boxes opened for 10 CGC each on those same
/// three prizes.
/// </summary>
[ServicesHost]
public sealed class GatchaCallTests : IDisposable
{
    /// <summary>
    /// The two wheels differ only in the free turn and the two box sets only in their id, so a
    /// different outcome can only come from that difference or from the player's own progress.
    /// </summary>
    private const int kWheel = 9001;
    private const int kNotFree = 9002;
    private const int kBoxes = 9501;
    private const int kOtherBoxes = 9502;
    /// <summary>
    /// 20:00 UTC is 22:00 in the server's zone at two hours ahead, so moving the clock by two hours
    /// reaches the next server day.
    /// </summary>
    private static readonly DateTimeOffset s_start = new(2026, 3, 2, 20, 0, 0, TimeSpan.Zero);

    private readonly ClockedPlayer _clocked = new(s_start, ClockedPlayer.Zone(2));

    /// <summary>
    /// Replaces the wheels and box sets before any call is made. The clocked player is a field
    /// initializer, so its service is already there.
    /// </summary>
    public GatchaCallTests() => Service.Documents.UpdateCatalogue<GatchaCatalogue>(catalogue =>
    {
        catalogue.Wheels = [Wheel(kWheel, free: true), Wheel(kNotFree, free: false)];
        catalogue.BoxSets = [new(kBoxes, new CatalogueReward(BackendLedger.Cgc, 10), Prizes), new(kOtherBoxes, new CatalogueReward(BackendLedger.Cgc, 10), Prizes)];
    });

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    /// <summary>
    /// Builds a new list on each read, so no wheel or box set shares its prizes with another. With
    /// weights 3, 1 and 0, a turn gives prize 1 three times in four.
    /// </summary>
    private static List<GatchaPrize> Prizes =>
    [
        new GatchaPrize(1, 3, [new CatalogueReward(BackendLedger.Igc, 100)]),
        new GatchaPrize(2, 1, [new CatalogueReward(BackendLedger.Cgc, 1)]),
        new GatchaPrize(3, 0, [new CatalogueReward(BackendLedger.Igc, 1_000_000)]),
    ];

    /// <summary>
    /// Five turns cost 10 x 5 x 0.8 = 40 CGC. The thresholds of 5 and 10 points match one and two
    /// such spins.
    /// </summary>
    private static GatchaWheel Wheel(int id, bool free) => new(id, new CatalogueReward(BackendLedger.Cgc, 10), free, 5, 0.8f, true, Prizes,
        [new GatchaPointReward(5, [new CatalogueReward(BackendLedger.Igc, 50)]), new GatchaPointReward(10, [new CatalogueReward(BackendLedger.Cgc, 3)])]);

    /// <summary>
    /// Pass a request id only when the same request is to be sent again; the typed client calls
    /// offer no way to choose it.
    /// </summary>
    private (HttpStatusCode Status, string Body) ClaimPoint(int wheel, int point, string? requestId = null) =>
        Player.Post("gatcha/point-reward", requestId, ("id", wheel.ToString()), ("point", point.ToString()));

    /// <summary>
    /// `opened` is the number of boxes the player has already opened in the set, so the first box
    /// is sent with 0.
    /// </summary>
    private (HttpStatusCode Status, string Body) OpenBox(int set, int opened, string? requestId = null) =>
        Player.Post("gatcha/lucky-box", requestId, ("id", set.ToString()), ("opened", opened.ToString()));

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
        // Prize 3 has weight 0, so ids 1 and 2 are the only possible results.
        Assert.All(answer.items, id => Assert.InRange(id, 1, 2));
        // For example, five turns that draw prize 1 four times and prize 2 once give 400 gold and
        // 45 - 40 + 1 = 6 CGC.
        var (gold, cgc) = (100 * answer.items.Count(id => id == 1), 45 - price + answer.items.Count(id => id == 2));
        Assert.Equal((gold, cgc), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
        // Balances are listed only for currencies the spin touched. CGC is there because it was
        // paid, but gold is missing when each turn drew prize 2.
        var paidGold = answer.items.Contains(1) ? [(BackendLedger.Igc, gold)] : Array.Empty<(int, int)>();
        Assert.Equal([(BackendLedger.Cgc, cgc), .. paidGold], answer.balances.Select(balance => (balance.itemId, balance.value)));
        // The account starts without points and each turn adds one.
        Assert.Equal(turns, answer.point);
    }

    [Fact]
    public void The_draws_follow_the_weights_and_a_prize_of_weight_0_is_never_drawn()
    {
        // Pays for all twenty five-turn spins even if no CGC is won back.
        Player.SetBalances((BackendLedger.Cgc, 40 * 20));

        // `ToList` runs the spins here and once; left lazy, each assertion below would spin again.
        var drawn = Enumerable.Range(0, 20).SelectMany(_ => _clocked.Backend.Run(() => GameService.GatchaSpin(kWheel, 5, false)).items).ToList();

        Assert.Equal(100, drawn.Count);
        Assert.DoesNotContain(3, drawn);
        // Weights 3 to 1 make 75 of 100 the expected count. The range is about three and a half
        // standard deviations to either side, so a chance failure is rare.
        Assert.InRange(drawn.Count(id => id == 1), 60, 90);
        Assert.Equal(100, Service.Documents.Player<GatchaState>(Player.UserId).Points[kWheel]);
    }

    [Fact]
    public void The_free_spin_costs_nothing_and_comes_once_a_server_day()
    {
        // With no CGC at all, a successful spin can only have been free.
        Player.SetBalances((BackendLedger.Cgc, 0));

        var first = Spin(kWheel, 1, free: true);
        var before = Player.Snapshot();
        var again = Spin(kWheel, 1, free: true);
        var unchanged = Player.Snapshot();
        // Midnight in the server's zone is reached exactly here, which also shows that the free
        // turn returns at the day change and not 24 hours after its use.
        _clocked.Clock.Advance(TimeSpan.FromHours(2));
        var nextDay = Spin(kWheel, 1, free: true);

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        Assert.Equal(before, unchanged);
        Assert.Equal(HttpStatusCode.OK, nextDay.Status);
    }

    /// <summary>
    /// Turns must be 1 or 5, so 2 and 6 fail, the latter with enough CGC to rule out the price as
    /// the cause. A free spin is for one turn only. Balances of 9 and 39 are one short of the
    /// prices 10 and 40. A free turn the wheel does not offer is a conflict (409), not a bad
    /// request.
    /// </summary>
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
        // Compares status and body together, so the repeat must name the same drawn prizes and not
        // a new draw.
        Assert.Equal(first, repeat);
        Assert.Equal(after, Player.Snapshot());
        // Under a new id the spin is a fresh request. At most 5 + 5 = 10 CGC are left, short of
        // 40, so it fails where the repeat succeeded.
        Assert.Equal(HttpStatusCode.BadRequest, Spin(kWheel, 5, false, "spin-2").Status);
    }

    [Fact]
    public void A_point_reward_the_wheels_points_reach_is_granted_once_and_answers_what_it_granted()
    {
        // Exactly the price of five turns, which earn the 5 points the first reward needs.
        Player.SetBalances((BackendLedger.Cgc, 40), (BackendLedger.Igc, 0));
        Spin(kWheel, 5, false);
        // Read after the spin, because its random prizes have already changed both balances.
        var (gold, cgc) = (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc));

        var answer = _clocked.Backend.Run(() => GameService.GatchaClaimPointReward(kWheel, 5));
        var after = Player.Snapshot();
        var again = ClaimPoint(kWheel, 5);

        Assert.Equal(ResponseCode.SUCCESS, answer.code);
        Assert.Equal(5, answer.point);
        Assert.Equal([(BackendLedger.Igc, 50)], answer.rewards.Select(grant => (grant.itemId, grant.quantity)));
        // Only gold is listed, as the claim does not touch CGC.
        Assert.Equal([(BackendLedger.Igc, gold + 50)], answer.balances.Select(balance => (balance.itemId, balance.value)));
        Assert.Equal((gold + 50, cgc), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        Assert.Equal(after, Player.Snapshot());
    }

    /// <summary>
    /// The setup spin gives 5 points on the first wheel. There, 7 is no threshold (400), while 10
    /// exists but is not reached (409). The other wheel has the same threshold of 5 but counts its
    /// own points, which are still none.
    /// </summary>
    [Theory]
    [InlineData(12345, 5, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 7, HttpStatusCode.BadRequest)]
    [InlineData(kWheel, 10, HttpStatusCode.Conflict)]
    [InlineData(kNotFree, 5, HttpStatusCode.Conflict)]
    public void A_point_reward_of_no_wheel_no_threshold_or_not_reached_is_refused_and_changes_nothing(int wheel, int point, HttpStatusCode status)
    {
        Player.SetBalances((BackendLedger.Cgc, 40));
        Spin(kWheel, 5, false);
        var before = Player.Snapshot();

        var refused = ClaimPoint(wheel, point);

        Assert.Equal(status, refused.Status);
        Assert.Equal(before, Player.Snapshot());
    }

    [Fact]
    public void A_repeated_point_reward_request_id_is_answered_again_without_granting_twice()
    {
        Player.SetBalances((BackendLedger.Cgc, 40));
        Spin(kWheel, 5, false);

        // The request id is fixed inside the lambda, so both of the helper's calls send the same
        // one.
        AnsweredAgainWithoutChange(() => ClaimPoint(kWheel, 5, "point-1"));
    }

    [Fact]
    public void Each_box_of_a_set_reveals_a_prize_not_yet_revealed_for_its_price_the_last_one_even_of_weight_0()
    {
        // Pays for exactly three boxes.
        Player.SetBalances((BackendLedger.Cgc, 30), (BackendLedger.Igc, 0));

        // Each call passes the number of boxes opened before it. `ToList` makes sure all three are
        // opened before the snapshot is taken.
        var answers = Enumerable.Range(0, 3).Select(opened => _clocked.Backend.Run(() => GameService.GatchaOpenBox(kBoxes, opened))).ToList();
        var before = Player.Snapshot();
        var fourth = OpenBox(kBoxes, 3);

        Assert.All(answers, answer => Assert.Equal(ResponseCode.SUCCESS, answer.code));
        Assert.Equal([1, 2, 3], answers.Select(answer => answer.item).Order());
        // Weight 0 loses against any other prize still hidden, so prize 3 comes only when it is
        // the last one left.
        Assert.Equal(3, answers[^1].item);
        // The order of the first two prizes does not matter: gold ends at 100 + 1,000,000 and CGC
        // at 30 - 30 + 1.
        Assert.Equal((1_000_100, 1), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
        Assert.Equal([(BackendLedger.Cgc, 1), (BackendLedger.Igc, 1_000_100)], answers[^1].balances.Select(balance => (balance.itemId, balance.value)));
        // The emptied set is reported as a conflict although the 1 CGC left could not pay for a
        // box either.
        Assert.Equal(HttpStatusCode.Conflict, fourth.Status);
        Assert.Equal(before, Player.Snapshot());
    }

    [Theory]
    [InlineData(kOtherBoxes, 2)]
    [InlineData(kBoxes, 0)]
    public void Another_set_or_none_opened_starts_the_boxes_afresh(int set, int opened)
    {
        // Three boxes cost 30 and give back 1 CGC from prize 2, so 11 are left for the fourth box.
        Player.SetBalances((BackendLedger.Cgc, 40));
        foreach (var open in new[] { 0, 1, 2 })
        {
            OpenBox(kBoxes, open);
        }

        // Naming the other set starts afresh even with 2 given as opened, and 0 restarts the same
        // set after all its prizes were revealed.
        var fresh = OpenBox(set, opened);

        Assert.Equal(HttpStatusCode.OK, fresh.Status);
        var state = Service.Documents.Player<GatchaState>(Player.UserId);
        // One revealed prize means that the three from before were forgotten, not added to.
        Assert.Equal((set, 1), (state.BoxSetId, state.Revealed.Count));
    }

    /// <summary>
    /// The set has three boxes, so 4 opened is out of range, as is -1; the last case is 1 CGC short
    /// of the price.
    /// </summary>
    [Theory]
    [InlineData(12345, 0, 45)]
    [InlineData(kBoxes, 4, 45)]
    [InlineData(kBoxes, -1, 45)]
    [InlineData(kBoxes, 0, 9)]
    public void A_bad_box_or_one_the_player_cannot_pay_is_refused_with_a_400_and_changes_nothing(int set, int opened, int cgc)
    {
        Player.SetBalances((BackendLedger.Cgc, cgc));
        var before = Player.Snapshot();

        var refused = OpenBox(set, opened);

        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
        Assert.Equal(before, Player.Snapshot());
    }

    [Fact]
    public void A_repeated_box_request_id_is_answered_again_without_charging_or_revealing_twice()
    {
        // Enough for two boxes, so a repeat that was charged would succeed and show up as a
        // changed snapshot.
        Player.SetBalances((BackendLedger.Cgc, 20));

        AnsweredAgainWithoutChange(() => OpenBox(kBoxes, 0, "box-1"));
    }

    /// <summary>The call taken once, then sent again with its request id: the same answer, and nothing changed by the repeat.</summary>
    private void AnsweredAgainWithoutChange(Func<(HttpStatusCode Status, string Body)> call)
    {
        var first = call();
        var after = Player.Snapshot();
        var repeat = call();

        // Rules out two equal refusals, which would satisfy the comparisons below.
        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first, repeat);
        Assert.Equal(after, Player.Snapshot());
    }

    [Fact]
    public void The_shipped_wheels_and_boxes_are_the_games_with_the_same_prices_weights_and_prizes()
    {
        using var host = new HeadlessHost();
        // Links the game's currency names to the backend's item ids. A currency missing here
        // throws in `Kind`, so a new one used by a wheel or box set must be added.
        var kinds = new Dictionary<string, int> { ["IGC"] = 0, ["Energy"] = 1, ["CGC"] = 5, ["Stamina"] = 9, ["CommonScroll"] = 16 };
        var heroes = HeroCatalogue.Shipped().Kinds;
        var shipped = GatchaCatalogue.Shipped();
        int Kind(int currencyId) => kinds[GameDefinitionAsset.Ins!.FindCurrency(currencyId)!.name];

        // Compares ids and weights in order first, then each item's rewards with the prize of the
        // same id.
        void SamePrizes(IEnumerable<BaseGatchaItemDetail> items, List<GatchaPrize> prizes)
        {
            Assert.Equal(items.Select(item => (item.id, item.weight)), prizes.Select(prize => (prize.Id, prize.Weight)));
            // A prize lists its currencies before its heroes. The smallest amount is taken as the
            // quantity, and heroes are matched by name; `Single` throws if a name fits no hero or
            // more than one.
            Assert.All(items, item => Assert.Equal(
                item.reward.currencies.Select(currency => new CatalogueReward(Kind(currency.id), (int)currency.amount.min))
                    .Concat(item.reward.items.Select(hero => new CatalogueReward(BackendLedger.Hero,
                        HeroId: heroes.Single(kind => kind.Name == ItemAsset.Ins!.Find(hero.id)!.name).HeroId))),
                prizes.Single(prize => prize.Id == item.id).Rewards));
        }

        Assert.Equal(GatchaAsset.Ins!.spins.Select(spin => spin.id), shipped.Wheels.Select(wheel => wheel.Id));
        Assert.All(GatchaAsset.Ins.spins, spin =>
        {
            var wheel = shipped.Wheel(spin.id)!;
            Assert.Equal((Kind(spin.cost.currencyId), (int)spin.cost.value), (wheel.Cost.ItemId, wheel.Cost.Quantity));
            Assert.Equal((spin.freePerDay, spin.multiSpin, spin.multiSpinDiscount, spin.pointEnabled),
                (wheel.FreePerDay, wheel.MultiSpin, wheel.MultiSpinDiscount, wheel.PointEnabled));
            // The cast drops any fraction, so the backend's price has to be rounded down in the
            // same way.
            Assert.Equal((int)(spin.cost * spin.multiSpin * spin.multiSpinDiscount).value, wheel.MultiSpinPrice);
            SamePrizes(spin.items, wheel.Prizes);
            // Each threshold is flattened into pairs of point and reward, so a reward placed under
            // the wrong threshold fails too. Only currencies are read from the game's side.
            Assert.Equal(spin.pointRewards.SelectMany(reward => reward.reward.currencies.Select(currency => (reward.point, new CatalogueReward(Kind(currency.id), (int)currency.amount.min)))),
                wheel.PointRewards.SelectMany(reward => reward.Rewards.Select(each => (reward.Point, each))));
        });
        // Sets must match in number and order, as the wheels do above; after that each one is
        // looked up by id.
        Assert.Equal(GatchaAsset.Ins.luckyBoxes.Select(set => set.id), shipped.BoxSets.Select(set => set.Id));
        Assert.All(GatchaAsset.Ins.luckyBoxes, set =>
        {
            var boxes = shipped.BoxSet(set.id)!;
            Assert.Equal((Kind(set.cost.currencyId), (int)set.cost.value), (boxes.Cost.ItemId, boxes.Cost.Quantity));
            SamePrizes(set.boxes, boxes.Prizes);
        });
    }
}

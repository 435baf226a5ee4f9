/*
 * Buys chests from a local backend, partly through the game's client and partly as raw posts, and
 * checks the answers against the player's stored balances. Each test sets the balances it needs,
 * buys, then compares the answer with the ledger, a snapshot of the player or the chest draw
 * counter. The amounts are random, so the expected values are either ranges or sums of what the
 * answers say was drawn. Each test gets its own backend and player, disposed with the test
 * instance.
 */
using System.Net;
using Backend.Contract;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The chest shop over loopback, on the shipped chests: the wooden chest (500 gold: 50 to 100 gold and a common
/// scroll) and the golden chest (1500 gold: 200 to 300 gold, two or three common scrolls and an epic scroll).
/// </summary>
[ServicesHost]
public sealed class ChestShopTests : IDisposable
{
    private const int kWooden = 2001;
    private const int kGolden = 2002;
    private const int CommonScroll = 16;
    private const int EpicScroll = 17;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 8, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    /// <summary>
    /// Read from the stored chest state, not from an answer, so a draw that no answer mentions
    /// would still show here.
    /// </summary>
    private int Draws => _clocked.Service.Documents.Player<ChestState>(Player.UserId).Draws;

    public void Dispose() => _clocked.Dispose();

    [Fact]
    public void A_bought_chest_takes_its_price_and_grants_the_amounts_the_backend_drew_within_their_ranges()
    {
        // The gold is exactly 20 × 1500, so the last buy is affordable even if none of the gold
        // won were counted. The scrolls start at zero, so their final balances equal the sums
        // drawn.
        Player.SetBalances((BackendLedger.Igc, 30_000), (CommonScroll, 0), (EpicScroll, 0));

        var answers = Enumerable.Range(0, 20).Select(_ => Backend.Run(() => GameService.BuyChest(kGolden))).ToList();
        // ToDictionary throws on a repeated key, so a chest that listed one item twice would fail
        // here.
        var drawn = answers.Select(static answer => answer.rewards.ToDictionary(static reward => reward.itemId, static reward => int.Parse(reward.data))).ToList();

        Assert.All(answers, answer => Assert.Equal(ResponseCode.SUCCESS, answer.code));
        Assert.All(drawn, gift =>
        {
            Assert.Equal([BackendLedger.Igc, CommonScroll, EpicScroll], gift.Keys);
            Assert.InRange(gift[BackendLedger.Igc], 200, 300);
            Assert.InRange(gift[CommonScroll], 2, 3);
            Assert.Equal(1, gift[EpicScroll]);
        });
        // Twenty draws from 101 possible amounts are all but certain to differ; a single distinct
        // value means the draw is stuck.
        Assert.True(drawn.Select(static gift => gift[BackendLedger.Igc]).Distinct().Count() > 1, "every chest drew the same gold");
        Assert.Equal(30_000 - 20 * 1500 + drawn.Sum(static gift => gift[BackendLedger.Igc]), Player.Balance(BackendLedger.Igc));
        Assert.Equal(drawn.Sum(static gift => gift[CommonScroll]), Player.Balance(CommonScroll));
        Assert.Equal(20, Player.Balance(EpicScroll));
        // The last answer must carry the balances as they stand after all twenty buys, in this
        // item order.
        Assert.Equal([(BackendLedger.Igc, Player.Balance(BackendLedger.Igc)), (CommonScroll, Player.Balance(CommonScroll)), (EpicScroll, 20)],
            answers[^1].balances.Select(static balance => (balance.itemId, balance.value)));
    }

    [Fact]
    public void A_buy_repeated_with_its_request_id_gets_its_first_answer_and_neither_draws_nor_grants_again()
    {
        Player.SetBalances((BackendLedger.Igc, 1000));

        // Both posts carry the same request id; the snapshot between them shows whether the second
        // one changed anything.
        var first = Player.Post("shop/chest/buy", "request-1", ("id", $"{kWooden}"));
        var bought = Player.Snapshot();
        var again = Player.Post("shop/chest/buy", "request-1", ("id", $"{kWooden}"));

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first, again);
        Assert.Equal(bought, Player.Snapshot());
        Assert.Equal(1, Draws);
        // One price and one gift leave 550 to 600 gold; a second charge would fall below that
        // range.
        Assert.InRange(Player.Balance(BackendLedger.Igc), 1000 - 500 + 50, 1000 - 500 + 100);
    }

    /// <summary>
    /// The last row is one gold short of the wooden chest's 500; the others have enough gold, so
    /// only the chest id can be the reason for refusal.
    /// </summary>
    [Theory]
    [InlineData("a chest the shop does not sell", "9999", 1000)]
    [InlineData("a chest id that is not a number", "wooden", 1000)]
    [InlineData("no chest id", null, 1000)]
    [InlineData("a balance short of the price", "2001", 499)]
    public void A_refused_buy_answers_400_and_changes_nothing(string _, string? chest, int gold)
    {
        Player.SetBalances((BackendLedger.Igc, gold));
        var before = Player.Snapshot();

        var (status, _) = chest is null ? Player.Post("shop/chest/buy") : Player.Post("shop/chest/buy", null, ("id", chest));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(before, Player.Snapshot());
        Assert.Equal(0, Draws);
    }
}

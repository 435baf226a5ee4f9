/*
 * Compares the game's gift quests with the backend's catalogue, then plays through two login days
 * on a driven clock. Claims, sign-ins and pings go through the game's client, and gold is read
 * from the player's account. A gift's progress follows the count of login days, so the order of
 * sign-ins, clock moves and claims decides each expected value.
 */
using Backend.Contract;
using game_service;
using kolra.meta.quests;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Services;

/// <summary>
/// The login-day gifts over loopback on the shipped catalogue (gift 501 + n is due on login day n and pays 100 × n
/// gold), with the services' clock in a zone two hours ahead of UTC, starting at 21:00 local on Monday 2 March 2026;
/// the player signed in once when the test began.
/// </summary>
[ServicesHost]
public sealed class DailyGiftCallTests : IDisposable
{
    private const int kGiftGroup = 1005;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 3, 2, 19, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private HeroAccount Player => _clocked.Player;

    private LocalBackend Backend => _clocked.Backend;

    public void Dispose() => _clocked.Dispose();

    [Fact]
    public void The_shipped_gift_quests_are_the_backend_gifts_with_the_same_day_and_gold()
    {
        var quests = QuestAsset.Ins!.FindByGroup(kGiftGroup);

        // Compares in order, so both sides must list the gifts alike. Single throws if a gift has
        // more than one reward or currency.
        Assert.Equal(QuestCatalogue.Shipped().DailyGifts.Select(static gift => (gift.Id, gift.Day, gift.Rewards.Single().Quantity)),
            quests.Select(static quest => (quest.serverId, quest.require.count, (int)quest.reward.currencies.Single().amount.min)));
        Assert.All(quests, static quest => Assert.True(quest.countedByBackend));
    }

    [Fact]
    public void A_gift_is_due_on_its_login_day_pays_once_and_a_day_counts_once_however_often_the_player_signs_in_or_pings()
    {
        var gold = Player.Balance(BackendLedger.Igc);

        var first = Backend.Run(() => GameService.ClaimDailyGift(501));
        // Gift 502 needs two login days and only one has been counted, so this claim is refused;
        // the same claim succeeds after the clock moves.
        var early = Backend.Run(() => GameService.ClaimDailyGift(502));
        // Another sign-in and a ping on the same day must leave the count at 1.
        Backend.Login();
        Backend.Run(GameService.Ping);
        var sameDay = Backend.Run(GameService.GetListDailyGift);
        // 21:00 plus four hours is 01:00 local on Tuesday. The ping and the sign-in that follow
        // add one day between them, not two.
        _clocked.Clock.Advance(TimeSpan.FromHours(4));
        Backend.Run(GameService.Ping);
        Backend.Login();
        var nextDay = Backend.Run(GameService.GetListDailyGift);
        var second = Backend.Run(() => GameService.ClaimDailyGift(502));

        Assert.Equal((ResponseCode.SUCCESS, 501), (first.code, first.id));
        Assert.Equal([(0, "100")], first.reward.Select(static reward => (reward.itemId, reward.data)));
        Assert.Equal(ResponseCode.REQUEST_ERROR, early.code);
        Assert.Equal(1, sameDay.loginDays);
        Assert.Equal([(501, 1, 1, true), (502, 2, 1, false)], sameDay.data.Take(2).Select(static gift => (gift.id, gift.day, gift.progress, gift.isClaim)));
        Assert.Equal(2, nextDay.loginDays);
        // Progress stops at each gift's own day: with two login days, gift one shows 1 and the
        // later ones show 2.
        Assert.Equal([1, 2, 2, 2, 2, 2, 2], nextDay.data.Select(static gift => gift.progress));
        Assert.Equal((ResponseCode.SUCCESS, "200"), (second.code, second.reward.Single().data));
        // Only the two accepted claims paid; the refused one left the gold alone.
        Assert.Equal(gold + 100 + 200, Player.Balance(BackendLedger.Igc));
    }
}

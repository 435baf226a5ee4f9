/*
 * Sends play, forced-end and end requests to the backend without going through the challenge page,
 * and compares response codes with the balances on the accounts. A match is created first, and
 * each side then stakes on its id, naming the other as opponent. One test turns to the room server
 * instead, and the theories at the end check the default bet table and the parsing of a served
 * one.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.social.challenge;
using Game.Tests.Network;
using game_service;
using Wire;

namespace Game.Tests.Social.Challenge;

/// <summary>What the backend and the room server accept of a challenge, and the bet table both sides read.</summary>
[ServicesHost]
public sealed class ChallengeStakeTests : ChallengePlayers
{
    private static readonly ChallengeRoomData s_bet50 = new() { bet = 50, betCurrency = BetCurrency.IGC, deckMode = DeckMode.Normal };

    private RequestChallengeResult Play(PvpPlayer player, string matchId, ChallengeRoomData room, PvpPlayer opponent) =>
        Await(player, () => GameService.RequestPlayChallenge(matchId, room, opponent.UserId), "the play request");

    private string NewMatch(PvpPlayer creator, BetCurrency currency = BetCurrency.IGC) =>
        Await(creator, () => GameService.CreateMatch(currency), "the new match").matchId;

    [Fact]
    public void A_stake_is_taken_once_a_repeat_answers_the_same_balance_and_a_bet_outside_the_table_or_another_currency_or_a_short_balance_takes_nothing()
    {
        var (a, b, c) = (Challenger("ann"), Challenger("ben"), Challenger("cid"));
        var matchId = NewMatch(a);

        var outside = Play(a, matchId, new ChallengeRoomData { bet = 75, betCurrency = BetCurrency.IGC, deckMode = DeckMode.Normal }, b);
        var otherCurrency = Play(a, matchId, new ChallengeRoomData { bet = 50, betCurrency = BetCurrency.eCGC, deckMode = DeckMode.Normal }, b);
        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, kStart), (outside.code, otherCurrency.code, Account(a).Igc));

        var first = Play(a, matchId, s_bet50, b);
        // The repeat carries the same match id, so it succeeds without a second charge: 500 less
        // 50 stays 450.
        var again = Play(a, matchId, s_bet50, b);
        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS, kStart - 50), (first.code, again.code, Account(a).Igc));
        Assert.Equal(first.cgc, again.cgc);

        // Cid holds 500 IGC and names a bet of the table, so neither balance nor bet explains the
        // refusal; ann's stake on this match named ben as the other side.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Play(c, matchId, s_bet50, a).code);
        // 49 is one short of the bet. With the balance restored the same request passes, so a
        // refusal doesn't shut the player out of the match.
        Services.Backend.Accounts.Update(b.UserId, account => account.Igc = 49);
        Assert.Equal((ResponseCode.REQUEST_ERROR, 49), (Play(b, matchId, s_bet50, a).code, Account(b).Igc));
        Services.Backend.Accounts.Update(b.UserId, account => account.Igc = kStart);
        Assert.Equal((ResponseCode.SUCCESS, kStart - 50), (Play(b, matchId, s_bet50, a).code, Account(b).Igc));
    }

    [Fact]
    public void The_backend_takes_the_bets_of_the_table_the_remote_configuration_serves()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        // The served table replaces the default instead of adding to it: 50 is refused, and 75,
        // which the default lacks, is taken.
        Services.Cloud.RemoteConfig.Set(ChallengeStakeTable.BetTableKey, """[{"bet":75,"reward":140}]""");
        var matchId = NewMatch(a);

        Assert.Equal(ResponseCode.REQUEST_ERROR, Play(a, matchId, s_bet50, b).code);
        Assert.Equal(ResponseCode.SUCCESS, Play(a, matchId, new ChallengeRoomData { bet = 75, betCurrency = BetCurrency.IGC, deckMode = DeckMode.Normal }, b).code);
        Assert.Equal(kStart - 75, Account(a).Igc);
    }

    [Fact]
    public void A_forced_end_after_both_stakes_pays_the_one_left_the_reward_once_and_the_other_side_nothing_more()
    {
        var (a, b, c) = (Challenger("ann"), Challenger("ben"), Challenger("cid"));
        var matchId = NewMatch(a, BetCurrency.eCGC);
        var room = new ChallengeRoomData { bet = 50, betCurrency = BetCurrency.eCGC, deckMode = DeckMode.Normal };
        Play(a, matchId, room, b);
        Play(b, matchId, room, a);

        // The order matters: the stranger asks while the reward is still unpaid, ann is paid and
        // repeats her claim, and ben asks once it is gone.
        var stranger = Await(c, () => GameService.ForceChallengeEnd(matchId, a.UserId, "left"), "a stranger's end");
        var won = Await(a, () => GameService.ForceChallengeEnd(matchId, b.UserId, "left"), "the forced end");
        var again = Await(a, () => GameService.ForceChallengeEnd(matchId, b.UserId, "left"), "the repeated forced end");
        var other = Await(b, () => GameService.ForceChallengeEnd(matchId, a.UserId, "left"), "the other side's forced end");
        var report = Await(b, () => GameService.UpdateEndChallenge(Result(matchId, a, won: true), CheatState.None), "the other side's end report");

        Assert.Equal(ResponseCode.REQUEST_ERROR, stranger.code);
        // 500 less the stake of 50 plus the reward of 90 is 540, the kStart + 40 checked below;
        // the repeat reports 90 again without adding it.
        Assert.Equal((90, 90, kStart - 50 + 90), (won.data!.CGCReward, again.data!.CGCReward, won.data.cgc));
        Assert.NotEqual(ResponseCode.SUCCESS, other.code);
        Assert.NotEqual(ResponseCode.SUCCESS, report.code);
        Assert.Equal((kStart + 40, kStart - 50), (Account(a).Cgc, Account(b).Cgc));
    }

    [Fact]
    public void The_room_server_refuses_a_non_masters_option_change_and_changes_nothing()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);

        b.Host.Enter();
        // The client call returns true although the room keeps its options, so the refusal has to
        // be read from the room. Ben's ready is sent after the change, and ann's count of it marks
        // the moment to look.
        Assert.True(b.Network.Client.SetRoomOptions(isOpen: false, isVisible: false, 1, 1));
        Ready(b);
        Until(() => RoomState(a).ReadyCount == 1, "ben's ready after his option change");

        Assert.Equal((true, true, 0, 0), RoomOptions(a));
        Assert.Equal((true, true, 0, 0), RoomOptions(b));
        var c = Challenger("cid");
        InLobby(c);
        Assert.Single(Listed(c, 50));
    }

    /// <summary>
    /// A player outside a room gives (false, false, 0, 0), which can't pass for the untouched
    /// options (true, true, 0, 0).
    /// </summary>
    private static (bool, bool, int, int) RoomOptions(PvpPlayer player) =>
        player.Network.Client.CurrentRoom is { } room ? (room.IsOpen, room.IsVisible, room.PlayerTtl, room.EmptyRoomTtl) : default;

    /// <summary>
    /// Indexes 0 and 2 lie inside the table; 3 is just past its end, and -1 falls back to 50 as
    /// well instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(2, 200)]
    [InlineData(3, 50)]
    [InlineData(5, 50)]
    [InlineData(-1, 50)]
    public void A_bet_index_outside_the_default_table_gives_its_first_bet(int index, int bet) =>
        Assert.Equal(bet, new ChallengeBetTable().BetAt(index));

    /// <summary>
    /// The first three bets pay 1.8 times the stake; 75 is not in the table and gets the 90 of the
    /// first entry.
    /// </summary>
    [Theory]
    [InlineData(50, 90)]
    [InlineData(100, 180)]
    [InlineData(200, 360)]
    [InlineData(75, 90)]
    public void A_bet_the_default_table_lacks_gives_its_first_reward(int bet, int reward) =>
        Assert.Equal(reward, new ChallengeBetTable().RewardForBet(bet));

    /// <summary>
    /// The upper limit is twice the bet: 30 is within 40 and 70 within 80, but 21 exceeds the 20 of
    /// two stakes of 10. An empty list, a non-list and broken JSON give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""[{"bet":20,"reward":30},{"bet":40,"reward":70}]""", true)]
    [InlineData("[]", false)]
    [InlineData("""[{"bet":0,"reward":0}]""", false)]
    [InlineData("""[{"bet":10,"reward":21}]""", false)]
    [InlineData("""[{"bet":10,"reward":-1}]""", false)]
    [InlineData("{}", false)]
    [InlineData("not json", false)]
    public void A_served_table_is_taken_only_when_every_entry_has_a_positive_bet_and_a_reward_within_the_two_stakes(string json, bool taken) =>
        Assert.Equal(taken, ChallengeStakeTable.Parse(json) is not null);
}

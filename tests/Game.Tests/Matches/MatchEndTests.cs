/*
 * Lets two players on separate hosts start, end, cancel and stake matches on one real backend, and
 * checks both the answers and the stored accounts. Most tests start from two players at 1500 rank
 * points and a match that both have registered; those about refused starts and cancellations do
 * the registration by hand. The game service works for whichever host is entered, so a direct call
 * or a change to its state is preceded by entering that player's host. Calls that cannot be
 * awaited are followed by polling the backend.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.network;
using game.playerdata;
using game.social.challenge;
using Game.Tests.Network;
using game_service;
using kolra.web;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Matches;

/// <summary>The ends of matches between two accounts, reported from two hosts to the real backend.</summary>
[ServicesHost]
public sealed class MatchEndTests : MatchPair
{
    /// <summary>
    /// Switched on for the whole class, as the options are given once per backend; the stake test
    /// needs it.
    /// </summary>
    public MatchEndTests()
        : base(options => options.Backend.ChallengesEnabled = true)
    {
    }

    [Fact]
    public void Agreeing_ends_move_rank_points_once_and_a_repeated_end_gets_its_first_answer()
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);

        // From 1500 each, the winner gets 25 points and 60 coins and the loser -15 and 15. The
        // repeated end must return the same numbers while the stored points stay at 1525 and 1485.
        var (won, lost) = ReportBoth(a, Result(matchId, b, won: true), b, Result(matchId, a, won: false));
        var again = Await(a, () => GameService.UpdateEndPVP(Result(matchId, b, won: true), CheatState.None), "the repeated end");

        Assert.Equal((1525, 25, 60), (won.data!.RankPoint, won.data.DeltaRPUpdate, won.data.IGCReward));
        Assert.Equal((1485, -15, 15), (lost.data!.RankPoint, lost.data.DeltaRPUpdate, lost.data.IGCReward));
        Assert.Equal((1525, 1485), (RankPoints(a), RankPoints(b)));
        Assert.Equal((ResponseCode.SUCCESS, 1525, 25), (again.code, again.data!.RankPoint, again.data.DeltaRPUpdate));
    }

    /// <summary>
    /// Two winners and two losers both count as a contradiction.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Contradicting_ends_change_nothing(bool aWon, bool bWon)
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);
        // Read before the reports, so that the comparison shows no coins were paid either.
        var (igcA, igcB) = (Account(a).Igc, Account(b).Igc);

        var (endA, endB) = ReportBoth(a, Result(matchId, b, aWon), b, Result(matchId, a, bWon));

        Assert.Equal((0, 0), (endA.data!.DeltaRPUpdate, endB.data!.DeltaRPUpdate));
        Assert.Equal((1500, 1500, igcA, igcB), (RankPoints(a), RankPoints(b), Account(a).Igc, Account(b).Igc));
    }

    /// <summary>
    /// The last four numbers are a's played and won counts, then b's. A cheating winner gets 0 and
    /// 0 while its opponent still counts one match played, and contradicting reports count for
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(true, false, CheatState.None, 1, 1, 1, 0)]
    [InlineData(true, false, CheatState.Detected, 0, 0, 1, 0)]
    [InlineData(true, true, CheatState.None, 0, 0, 0, 0)]
    public void A_decided_match_counts_towards_each_sides_quests_unless_the_side_cheated_or_the_reports_contradict(bool aWon,
        bool bWon, CheatState cheatA, int playedA, int wonA, int playedB, int wonB)
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);

        ReportBoth(a, Result(matchId, b, aWon), b, Result(matchId, a, bWon), cheatA);

        var (questsA, questsB) = (Services.Backend.Quests.Of(a.UserId), Services.Backend.Quests.Of(b.UserId));
        // The two sides are read over different periods, day and week for a, week and total for b,
        // so one set of cases covers all three.
        Assert.Equal((playedA, wonA), (questsA.Day.Count(QuestGoals.MatchPlayed), questsA.Day.Count(QuestGoals.MatchWon)));
        Assert.Equal((playedB, wonB), (questsB.Week.Count(QuestGoals.MatchPlayed), questsB.Total(QuestGoals.MatchWon)));
        Assert.Equal((playedA, wonA), (questsA.Week.Count(QuestGoals.RankedPlayed), questsA.Week.Count(QuestGoals.RankedWon)));
        Assert.Equal((playedB, wonB), (questsB.Week.Count(QuestGoals.RankedPlayed), questsB.Week.Count(QuestGoals.RankedWon)));
    }

    [Fact]
    public void A_side_that_reports_a_cheat_gains_nothing_while_its_opponent_loses_as_agreed()
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);
        var igc = Account(a).Igc;

        var (cheated, lost) = ReportBoth(a, Result(matchId, b, won: true), b, Result(matchId, a, won: false), CheatState.Detected);

        // The cheater's claimed win pays neither points nor coins, but the opponent still loses
        // the usual 15, so the two changes need not mirror each other.
        Assert.Equal((0, 0), (cheated.data!.DeltaRPUpdate, cheated.data.IGCReward));
        Assert.Equal((1500, igc, 1485), (RankPoints(a), Account(a).Igc, RankPoints(b)));
        Assert.Equal(-15, lost.data!.DeltaRPUpdate);
    }

    [Fact]
    public void A_start_is_refused_for_another_accounts_card_a_second_registration_a_third_player_and_a_stale_session()
    {
        var (a, b) = Players(1500);
        var matchId = Await(a, () => GameService.CreateMatch(BetCurrency.NONE), "the new match").matchId;
        var othersCard = Services.Backend.Heroes.Of(b.UserId).Cards[0].Id;
        // Four of a's own cards follow b's card, which makes a list of five with a single foreign
        // entry.
        var ownCards = Services.Backend.Heroes.Of(a.UserId).Cards.Select(card => card.Id).Skip(1).Take(4);
        var forged = string.Join(',', ownCards.Prepend(othersCard));

        // Posted by hand because the normal start call is given a deck from the player's own save
        // data and could not carry another account's card. The deck field repeats the same ids, so
        // that the two lists agree.
        var stolen = Await(a, () => GameService.GameServiceAPI.Post<SimpleResponse>("match/play", WebRequestBuilder.BuilFormWithEncrypt(
            "matchId", matchId, "heroIds", forged, "deck", "[" + string.Join(',', forged.Split(',').Select(id => $$"""{"_id":"{{id}}"}""")) + "]",
            "opponentId", b.UserId, "playMode", 1, "sessionId", GameService.SessionId, "useBotProfile", false, "time", "now")), "the forged start");
        // The forged start must not have used up the match: this proper one still succeeds, and
        // only the one after it is refused.
        var first = Await(a, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, b.UserId, GameType.PVP, false), "the start");
        var second = Await(a, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, b.UserId, GameType.PVP, false), "the second start");
        var c = Player("cid", 1500);
        var third = Await(c, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, a.UserId, GameType.PVP, false), "a third player");
        // The session id belongs to the entered host, so b's host is entered before the id is
        // overwritten; otherwise another player's session would go stale.
        b.Host.Enter();
        GameService.SessionId = "stale";
        var stale = Await(b, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, a.UserId, GameType.PVP, false), "a stale session");

        Assert.Equal(ResponseCode.TEAM_INVALID, stolen.code);
        Assert.Equal(ResponseCode.SUCCESS, first.code);
        Assert.NotEqual(ResponseCode.SUCCESS, second.code);
        Assert.NotEqual(ResponseCode.SUCCESS, third.code);
        Assert.Equal(ResponseCode.INVALID_SESSION, stale.code);
    }

    [Fact]
    public void A_cancelled_match_takes_no_end_and_an_end_before_the_opponent_joined_is_refused()
    {
        var (a, b) = Players(1500);
        var matchId = Await(a, () => GameService.CreateMatch(BetCurrency.NONE), "the new match").matchId;
        // Only a registers, so the end that follows comes from a match whose opponent has not
        // joined.
        Await(a, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, b.UserId, GameType.PVP, false), "the start");

        var early = Await(a, () => GameService.UpdateEndPVP(Result(matchId, b, won: true), CheatState.None), "an end alone");
        a.Host.Enter();
        // The call returns nothing to wait for, so the backend is polled until the match is marked
        // as cancelled. Only then does b's start count as late.
        GameService.MatchCanceled();
        Until(() => Services.Backend.Matches.Find(matchId)!.Canceled, "the cancellation");
        var late = Await(b, () => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, a.UserId, GameType.PVP, false), "a late start");

        Assert.NotEqual(ResponseCode.SUCCESS, early.code);
        Assert.NotEqual(ResponseCode.SUCCESS, late.code);
        Assert.Equal(1500, RankPoints(a));
    }

    [Fact]
    public void A_cancel_withdraws_the_registered_match_and_not_a_newer_one_the_caller_created_and_a_repeat_drops_nothing_more()
    {
        var (a, b) = Players(1500);
        var registered = RegisteredMatch(a, b);
        // Created but not started. The cancel names no match, and this one tells whether it
        // wrongly hits the latest created.
        var newer = Await(a, () => GameService.CreateMatch(BetCurrency.NONE), "a newer match").matchId;

        a.Host.Enter();
        GameService.MatchCanceled();
        Until(() => Services.Backend.Matches.Find(registered)!.Canceled, "the cancellation");
        a.Host.Enter();
        GameService.MatchCanceled();
        // The repeat is sent and not awaited: the next start goes once the services have handled it.
        Until(() => Services.Backend.HandledCount("match/cancel") == 2, "the repeated cancel");
        var start = Await(a, () => GameService.RequestPlayMatch(newer, UserSaveData.Ins.UsingDeck, b.UserId, GameType.PVP, false), "the next start");

        Assert.Equal(ResponseCode.SUCCESS, start.code);
        // The successful start and the open state together show that neither cancel touched the
        // newer match.
        Assert.False(Services.Backend.Matches.Find(newer)!.Closed);
        Assert.Equal(2, Services.Backend.CallCount("match/cancel"));
    }

    [Fact]
    public void A_challenge_takes_equal_stakes_pays_the_tables_reward_to_the_agreed_winner_and_a_forced_end_before_both_stakes_refunds_the_caller_once()
    {
        var (a, b) = Players(1500);
        foreach (var player in new[] { a, b })
        {
            Services.Backend.Ledger.Apply(player.UserId, (BackendLedger.Cgc, 500));
        }
        var room = new ChallengeRoomData { bet = 100, betCurrency = BetCurrency.eCGC, deckMode = DeckMode.Normal };
        var paid = Challenge(a, b, room);
        // A stake of 50 against 100 must be refused without taking anything. The balance checked
        // at the end proves it: b has 500 - 100 + 180 = 580, which a lost 50 would lower.
        var unequal = Await(b, () => GameService.RequestPlayChallenge(paid.MatchId, new ChallengeRoomData { bet = 50, betCurrency = BetCurrency.eCGC }, a.UserId), "an unequal stake");
        Await(b, () => GameService.RequestPlayChallenge(paid.MatchId, room, a.UserId), "b's stake");

        var (_, endB) = Both(a, () => GameService.UpdateEndChallenge(Result(paid.MatchId, b, won: false), CheatState.None),
            b, () => GameService.UpdateEndChallenge(Result(paid.MatchId, a, won: true), CheatState.None));

        Assert.Equal(400, paid.Cgc);
        Assert.NotEqual(ResponseCode.SUCCESS, unequal.code);
        Assert.Equal((400, 580), (Account(a).Cgc, Account(b).Cgc));
        Assert.Equal(180, endB.data!.CGCReward);

        // The second match is staked by a alone, taking it from 400 to 300. The forced end gives
        // the 100 back; the repeat answers 100 again, but the balance stays at 400.
        var forced = Challenge(a, b, room);
        var refund = Await(a, () => GameService.ForceChallengeEnd(forced.MatchId, b.UserId, "opponent left"), "the forced end");
        var again = Await(a, () => GameService.ForceChallengeEnd(forced.MatchId, b.UserId, "opponent left"), "the repeated forced end");

        Assert.Equal((100, 100, 400), (refund.data!.CGCReward, again.data!.CGCReward, Account(a).Cgc));
    }

    [Fact]
    public void The_profile_search_answers_another_account_near_the_score_with_its_last_played_deck()
    {
        var (a, b) = Players(1500);
        RegisteredMatch(a, b);
        // Raised only after the match, which moves b far from the searched score and leaves a at
        // 1500 as the near one.
        Services.Backend.Accounts.Update(b.UserId, account => account.RankingPoint = 3000);
        var c = Player("cid", 1500);

        var profile = Await(c, () => GameService.FindOpponent(1450), "the profile")!;
        var played = Services.Backend.Heroes.Of(a.UserId).Cards.Select(card => card.Id).Take(5);

        Assert.Equal(a.UserId, profile.userID);
        Assert.Equal(1500, profile.rankingPoint);
        Assert.Equal(played, profile.data.Select(card => card._id));
        Assert.Equal(5, profile.GetHeroInfos().Count);
        // A search never offers the caller: a gets b despite its 3000 points. Player c is nearer
        // at 1500 but has played no match.
        Assert.Equal(b.UserId, Await(a, () => GameService.FindOpponent(1450), "a's own search")!.userID);
    }

    /// <summary>
    /// Creates the match in the room's currency and places a's stake only, leaving b's to the
    /// caller. Success is asserted here so that a refused stake shows up at once; the returned
    /// amount is a's balance after paying.
    /// </summary>
    private (string MatchId, int Cgc) Challenge(PvpPlayer a, PvpPlayer b, ChallengeRoomData room)
    {
        var matchId = Await(a, () => GameService.CreateMatch(room.betCurrency), "the challenge match").matchId;
        var stake = Await(a, () => GameService.RequestPlayChallenge(matchId, room, b.UserId), "a's stake");
        Assert.Equal(ResponseCode.SUCCESS, stake.code);
        return (matchId, stake.cgc);
    }
}

/*
 * Runs one or two players through the opponent-search phases against real services and checks
 * which opponent each search gives: a stored record, a mirror of the player's own deck, or none.
 * Most tests follow one path: WinRecordedMatch stores a record in the cloud, Search enters a
 * search phase and waits for the play phase, and the assertions read the search state, the bot and
 * the backend's match. Spy counts calls to the matchmaking functions. The static search and save
 * values are set or read after the player's host is entered, so the order of Host.Enter and those
 * lines matters.
 */
using System.Text.Json.Nodes;
using game.battle;
using game.battle.modes.pvp;
using game.core;
using game.network;
using game.network.client;
using game.network.packages;
using game.playerdata;
using kolra.boot;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Network;

/// <summary>The bot-match searches of two players on the real services: recorded matches found, mirrors, requested ids, and phases left early.</summary>
[ServicesHost]
public sealed class BotMatchSearchTests : OnlinePvpPlayers
{
    private static PVPFindOpponentOfflineState Offline(PvpPlayer player) =>
        (PVPFindOpponentOfflineState)player.Phases.Phases[PhaseId.PVPFindOpponentOffline];

    /// <summary>The player wins an offline match whose record holds a buy on slot 0 at 0.5 s and more swaps; gives the stored record.</summary>
    private GameMatchData WinRecordedMatch(PvpPlayer player)
    {
        // The player's host has to be current before the battle, the game config and the statics
        // below are touched.
        player.Host.Enter();
        var root = player.Battle.Root;
        root.StartBotMatch(BotMatchRecords.DeckHeroes());
        root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var record = player.Battle.Main.MatchData!;
        // The record takes the player's rank score as its trophies, which decides the score bucket
        // it is stored in and so who finds it later.
        record.Trophy = UserStatIds.RankScore.AsInt;
        var hero = record.Deck[0].Id;
        record.RecordAction(0.5f, IngameActionType.BUY_HERO, hero, 0);
        // With the buy above this makes minActionSave + 1 actions, enough for the record to be
        // stored. The times start at 30 s and rise, since a record whose times fall is refused by
        // the store and the buy at 0.5 s has to be replayed first.
        for (var i = 0; i < GameConfig.Ins!.minActionSave; i++)
        {
            record.RecordAction(30 + i, IngameActionType.SWAP_HERO, hero, 1, 2);
        }
        var play = (PVPPlayState)root.PhaseManager.Phases[PhaseId.PVPPlay];
        // EndMatch takes the losing side, so passing the other board makes this player the winner;
        // a lost match would store no record.
        play.EndMatch(player.Battle.Other);
        // Waiting for the write ensures that a search started after this method can find the
        // record and that its recordId is set.
        Assert.NotNull(Await(player, () => play.RecordStored, "the stored record"));
        return record;
    }

    /// <summary>
    /// Enters a search phase and returns once its match is being played. It suits searches that are
    /// expected to succeed; a test that leaves the search early or expects it to stop calls Enter
    /// itself.
    /// </summary>
    private void Search(PvpPlayer player, PhaseId phase = PhaseId.PVPFindOpponentOffline)
    {
        Enter(player, phase);
        var play = phase == PhaseId.CoopFindOpponentOffline ? PhaseId.CoopPlay : PhaseId.PVPPlay;
        // A faulted search ends the wait too, so a failure is seen at once and not after the whole
        // timeout.
        Until(() => player.Phases.CurrentPhaseId == play || Offline(player).Search.IsFaulted, $"the match after {phase}");
        // GetResult throws the search's own exception if it faulted, which shows the cause in the
        // test result.
        Offline(player).Search.GetAwaiter().GetResult();
    }

    /// <summary>Puts a function in place of a matchmaking function that keeps each call's values and answers what the replaced one would.</summary>
    private List<JsonObject> Spy(string name)
    {
        var calls = new List<JsonObject>();
        // The registered function is fetched before Register replaces it, since the spy passes
        // each call on to it.
        Services.Cloud.Functions.TryGet(name, out var real);
        Services.Cloud.Functions.Register(name, call =>
        {
            lock (calls)
            {
                // The values are cloned so that the kept copy shows them as they were sent,
                // whatever the real function does with the call's data afterwards.
                calls.Add((JsonObject)call.Data.DeepClone());
            }
            return real(call);
        });
        return calls;
    }

    [Fact]
    public void A_player_near_the_score_meets_the_recorded_match_whose_bot_replays_its_deck_and_actions_and_its_maker_meets_the_mirror()
    {
        // The scores are 10 apart and share a bucket: with a step of 20, both 1500 and 1510 give
        // 75.
        var (a, b) = (Player("ann", 1500), Player("ben", 1510));
        var record = WinRecordedMatch(a);

        Search(b);
        var met = Offline(b).RecordedMatch!;
        var bot = b.Battle.Other.Bot!;
        // The bot replays the recorded buy after 0.5 s of the match, so its board is still empty
        // when Search returns.
        Until(() => b.Battle.Other.Heroes.Count > 0, "the replayed buy");

        Assert.Equal(record.recordId, met.recordId);
        // The bot plays from the very object the search found, not from a second read of the
        // record.
        Assert.Same(met, bot.Match);
        Assert.Equal(record.Deck.Select(card => card.Id), b.Battle.Other.Deck!.Cards.Select(card => card.info.detailId));
        Assert.Equal((record.Deck[0].Id, 0), (b.Battle.Other.Heroes[0].HeroId, b.Battle.Other.Heroes[0].slot!.id));
        Assert.Equal(record.Actions.Count, met.Actions.Count);

        // The one stored record is Ann's own, which she must not meet. She gets a mirror instead:
        // her own deck under the bot's name, without actions or a record id.
        Search(a);
        var mirror = Offline(a).RecordedMatch!;
        Assert.Empty(mirror.Actions);
        Assert.Equal(string.Empty, mirror.recordId);
        Assert.Equal(BotMatchRecords.DeckHeroes().Select(hero => hero.detailId), mirror.Deck.Select(card => card.Id));
        Assert.Equal(BotController.kBotName, a.Battle.Other.UserId);
    }

    [Fact]
    public void A_requested_record_is_used_once_then_the_search_goes_by_score_and_a_failed_function_gives_the_mirror()
    {
        // The players are 3500 points apart, so the first search can be told apart as one by id,
        // and the second shows that the score search still reaches a distant record when it is the
        // one stored.
        var (a, b) = (Player("ann", 1500), Player("ben", 5000));
        var record = WinRecordedMatch(a);
        var byId = Spy(MatchmakingFunctions.kFindOpponentById);
        var byScore = Spy(MatchmakingFunctions.kFindOpponentDev);

        b.Host.Enter();
        // The requested id is a record's id despite the field's name, and the range next to it is
        // the number of the bucket that holds the record. Both are set after Ben's host is entered
        // and before the search reads them.
        PVPFindOpponentOfflineState.requestedProfileId = record.recordId;
        PVPFindOpponentOfflineState.requestedRange = int.Parse(MatchRecordStore.PvpBucket(record.Trophy));
        Search(b);
        // The match is kept in a local, since the next search puts its own result in the same
        // state object.
        var requested = Offline(b).RecordedMatch!;
        // Going back to the stand leaves the running match, so that the search phase can be
        // entered afresh.
        b.Phases.ChangePhase(PhaseId.Stand);
        Search(b);
        var byScoreMatch = Offline(b).RecordedMatch!;
        // This registration also takes the place of the spy, so the third search is not counted in
        // byScore.
        Services.Cloud.Functions.Register(MatchmakingFunctions.kFindOpponentDev, _ => throw new LocalServices.Wire.CallRefusedException(503, "down"));
        b.Phases.ChangePhase(PhaseId.Stand);
        Search(b);

        Assert.Equal(record.recordId, requested.recordId);
        Assert.Equal(string.Empty, PVPFindOpponentOfflineState.requestedProfileId);
        // One call each: the first search asked by id, the second by score because the request had
        // been used up, and the third reached the throwing function.
        Assert.Equal((1, 1), (byId.Count, byScore.Count));
        Assert.Equal(record.recordId, byScoreMatch.recordId);
        // The refused call does not fail the search; it falls back to the mirror, known by its
        // lack of actions and the bot's name.
        Assert.Empty(Offline(b).RecordedMatch!.Actions);
        Assert.Equal(BotController.kBotName, Offline(b).RecordedMatch!.PlayerName);
    }

    [Fact]
    public void The_offline_search_sends_the_streak_as_0_and_the_profile_search_the_real_one_and_registers_the_records_profile()
    {
        var (a, b) = (Player("ann", 1500), Player("ben", 1500));
        var record = WinRecordedMatch(a);
        var searches = Spy(MatchmakingFunctions.kFindOpponentDev);
        b.Host.Enter();
        // A streak other than 0 is needed here, or the two searches would send the same value and
        // the test could not tell them apart.
        UserStatIds.SetPvpStreak(4);

        Search(b);
        b.Phases.ChangePhase(PhaseId.Stand);
        Search(b, PhaseId.PVPFindOpponentProfile);

        // The list follows the order of the searches: 0 from the offline one, then the real streak
        // of 4 from the profile one.
        Assert.Equal([0, 4], searches.Select(values => values["streak"]!.GetValue<int>()));
        Assert.All(searches, values => Assert.Equal((10, 1500), (values["count"]!.GetValue<int>(), values["score"]!.GetValue<int>())));
        var matchId = b.Battle.Root.pvpMode!.matchId;
        var side = Services.Backend.Matches.Find(matchId)!.Side(b.UserId)!;
        // The backend's match and the board must name the same opponent, the profile the record
        // was made under and not the bot's fixed name.
        Assert.Equal(record.ProfileId, side.OpponentId);
        Assert.Equal(record.ProfileId, b.Battle.Other.UserId);
        Assert.True(Services.Backend.Matches.Find(matchId)!.BotProfile);
    }

    [Fact]
    public void The_profile_search_registers_a_mirror_against_the_bots_name_and_stops_without_a_match_id()
    {
        // No record is stored in this test, so the search has nothing to find and builds a mirror.
        var player = Player("ann", 1500);

        Search(player, PhaseId.PVPFindOpponentProfile);
        var matchId = player.Battle.Root.pvpMode!.matchId;
        Assert.Equal(BotController.kBotName, Services.Backend.Matches.Find(matchId)!.Side(player.UserId)!.OpponentId);

        player.Phases.ChangePhase(PhaseId.Stand);
        // The id left by the first match is cleared, so that a new id could come from match/create
        // alone, which is made to fail next.
        UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
        Services.Backend.Faults.Arm("match/create", LocalServices.Backend.BackendFault.Status(503));
        // The first search has already called match/play, so the test compares with this count and
        // not with 0.
        var plays = Services.Backend.CallCount("match/play");
        // Search would wait for a play phase that is not reached here, so the phase is entered
        // directly and the return to the stand is awaited.
        Enter(player, PhaseId.PVPFindOpponentProfile);
        Until(() => player.Phases.CurrentPhaseId == PhaseId.Stand, "the way back without a match id");

        Assert.Equal(plays, Services.Backend.CallCount("match/play"));
    }

    [Theory]
    [InlineData(PhaseId.PVPFindOpponentOffline)]
    [InlineData(PhaseId.CoopFindOpponentOffline)]
    public void A_search_left_after_it_asked_the_backend_to_register_its_bot_match_withdraws_it_and_the_next_search_plays_a_new_one(PhaseId search)
    {
        var player = Player("ann", 1500);
        player.Host.Enter();
        // The default profile, which keeps the player data on the backend and registers bot matches there.
        BootLoader.SelectProfile("Local");
        var root = player.Battle.Root;
        root.coopMode!.mainCharacter = player.Battle.Main;
        BaseGameMode mode = search == PhaseId.CoopFindOpponentOffline ? root.coopMode : root.pvpMode!;
        // The PvP search is left while the backend still registers its match; the co-op one once it took the
        // registration, while the partner's assets load.
        Services.Backend.Faults.Arm("match/play", BackendFault.Slow(TimeSpan.FromSeconds(2)));
        Enter(player, search);
        // Each mode is left at a different point: PvP as soon as the backend has received
        // match/play, co-op once the partner's heroes are shown.
        Until(() => search == PhaseId.CoopFindOpponentOffline ? FindOpponentView.opponentHeroes is not null : Services.Backend.CallCount("match/play") == 1,
            "the registration asked");
        // The id is read before the phase is left, because the next search gives the mode another
        // one.
        var firstMatch = mode.matchId;
        player.Phases.ChangePhase(PhaseId.Stand);
        // Both sides have to settle first: the backend marks the match cancelled and the player's
        // saved id goes back to the default. Searching earlier could mix the two matches.
        Until(() => Services.Backend.Matches.Find(firstMatch)!.Canceled && StoredMatchId(player) == UserSaveData.kDefaultMatchId,
            "the withdrawn registration, forgotten by the player");

        Search(player, search);

        Assert.NotEqual(firstMatch, mode.matchId);
        Assert.Equal(2, Services.Backend.CallCount("match/play"));
        Assert.False(Services.Backend.Matches.Find(mode.matchId)!.Closed);
        // The last phase change is the play phase of the second search. Any play phase before it
        // would mean that the abandoned search had started its match after all.
        Assert.DoesNotContain(player.PhaseTimes.SkipLast(1), change => change.Phase is PhaseId.PVPPlay or PhaseId.CoopPlay);
    }

    private static string StoredMatchId(PvpPlayer player)
    {
        // The host is entered on each call because this is polled inside a wait, and the save data
        // is read through a static of the current host.
        player.Host.Enter();
        return UserSaveData.Ins.matchId;
    }

    [Fact]
    public void Leaving_the_co_op_search_while_it_loads_starts_no_match_and_a_search_left_alone_plays_beside_the_bot()
    {
        var player = Player("ann", 1500);
        player.Host.Enter();
        player.Battle.Root.coopMode!.mainCharacter = player.Battle.Main;

        Enter(player, PhaseId.CoopFindOpponentOffline);
        Until(() => FindOpponentView.opponentHeroes is not null, "the partner shown");
        player.Phases.ChangePhase(PhaseId.Stand);
        // Five more seconds give the abandoned load time to finish, so that a match started late
        // by it would show up in PhaseTimes.
        player.Host.RunSeconds(5);

        Assert.DoesNotContain(player.PhaseTimes, change => change.Phase == PhaseId.CoopPlay);

        Search(player, PhaseId.CoopFindOpponentOffline);
        Assert.True(player.Battle.Root.IsCoopMode);
        // No co-op record is stored, so the partner's match holds no actions to replay.
        Assert.Empty(player.Battle.Other.Bot!.Match!.Actions);
    }
}

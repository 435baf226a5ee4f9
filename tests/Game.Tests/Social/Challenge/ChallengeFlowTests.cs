/*
 * Plays out challenge rooms between separate game clients that share one backend, from creating a
 * room through accepting to the play phase or an abandoned match. A test makes its players with
 * `Challenger`, brings them together with `Created` and `Joined`, and lets them accept with
 * `Ready`. `Until` then advances the games until a condition holds. Singletons and other static
 * state, such as `UserSaveData.Ins`, `CGC.Value` and `ChallengeRoomState.Room`, belong to the game
 * entered last, so `Host.Enter()` comes before they are touched. Stakes are checked against the
 * starting balance `kStart` on the backend's accounts.
 */
using Engine;
using Backend.Contract.Routes;
using Backend.Contract.Records;
using game.battle;
using game.battle.modes.challenge;
using game.battle.modes.pvp;
using game.network.client;
using game.network.packages;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Network;
using game_service;
using game_service.records;

namespace Game.Tests.Social.Challenge;

/// <summary>Two or three players meet in challenge rooms, accept, and start or abandon the staked match.</summary>
[ServicesHost]
public sealed class ChallengeFlowTests : ChallengePlayers
{
    [Fact]
    public void Both_accepting_in_one_frame_take_each_stake_once_close_the_room_and_start_the_match_no_sooner_than_3_s_after_the_prepare()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;

        // No wait stands between the two, so both accepts are under way together; this is where a
        // stake could be taken twice.
        Ready(a);
        Ready(b);
        Until(() => In(a, PhaseId.ChallengePlay) && In(b, PhaseId.ChallengePlay), "both in the challenge play phase");

        foreach (var player in new[] { a, b })
        {
            // The last entry into each phase is used, so an earlier visit to the same phase could
            // not distort the interval.
            var prepared = player.PhaseTimes.Last(change => change.Phase == PhaseId.ChallengePrepare).At;
            var played = player.PhaseTimes.Last(change => change.Phase == PhaseId.ChallengePlay).At;
            // The 0.05 s of slack allows for times that are only sampled once per frame.
            Assert.True(played - prepared >= ChallengePrepareState.kMinPrepareSeconds - 0.05f, $"{played} - {prepared}");
            // A stake of 50 taken twice would leave `kStart - 100`; the other currency must not
            // move at all.
            Assert.Equal((kStart - 50, kStart), (Account(player).Igc, Account(player).Cgc));
            Assert.Equal(matchId, player.Battle.Root.pvpMode!.matchId);
        }
        // The pairs are crossed: ben's opponent has to be ann, and ann's has to be ben.
        Assert.Equal((a.UserId, b.UserId), (b.Battle.Other.UserId, a.Battle.Other.UserId));
        Until(() => a.Network.Client.CurrentRoom is { IsOpen: false, IsVisible: false, PlayerTtl: 20000, EmptyRoomTtl: 20000 }, "the closed room");
        var c = Challenger("cid");
        InLobby(c);
        // A third player who arrives now finds no room of bet 50, since the started one is closed
        // and hidden.
        Assert.Empty(Listed(c, 50));
    }

    [Fact]
    public void A_joiner_that_does_not_accept_leaves_after_the_accept_time_and_the_creator_waits_again_for_a_fresh_joiner()
    {
        var (a, b, c) = (Challenger("ann"), Challenger("ben"), Challenger("cid"));
        Created(a, 50);
        Joined(b, a, 50);
        Ready(a);
        // Ben's accept time runs in game time, so ann's ready reaches him without a frame passing.
        Exchanged(() => RoomState(a).ReadyCount == 1 && RoomState(b).ReadyCount == 1, "ann's ready on both peers");

        RunGameSeconds(ChallengeLobbyState.AcceptSeconds);
        Until(() => In(b, PhaseId.ChallengeLobby) && a.InRoomWith(1), "ben timed out and left");
        // Ben's accept time runs from his entering the room, in his game time.
        var entered = b.PhaseTimes.Last(change => change.Phase == PhaseId.ChallengeRoom).At;
        var left = b.PhaseTimes.Last(change => change.Phase == PhaseId.ChallengeLobby).At;
        Assert.True(left - entered >= ChallengeLobbyState.AcceptSeconds - 0.05, $"ben left before the accept time: {left} - {entered}");
        // Ann had accepted, yet her count is back to 0 and no deadline runs: an accept given to
        // one joiner does not carry over to the next. That is why she has to ready again once cid
        // is in.
        Assert.Equal((PhaseId.ChallengeRoom, false, 0), (a.Phases.CurrentPhaseId, RoomState(a).DeadlineActive, RoomState(a).ReadyCount));
        a.Host.Enter();
        Assert.Equal(["ann"], ChallengeRoomState.Room!.players.Select(player => player.name));

        Joined(c, a, 50);
        // The deadline starts again on both sides as soon as the room is full.
        Assert.True(RoomState(c).DeadlineActive && RoomState(a).DeadlineActive);
        Ready(c);
        Ready(a);
        Until(() => In(a, PhaseId.ChallengePlay) && In(c, PhaseId.ChallengePlay), "ann and cid playing");
        // Ben never accepted and keeps his whole balance, while the two who play have each paid
        // 50.
        Assert.Equal((kStart, kStart - 50, kStart - 50), (Account(b).Igc, Account(a).Igc, Account(c).Igc));
    }

    [Fact]
    public void When_neither_accepts_both_leave_the_room_for_the_lobby()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 100);
        Joined(b, a, 100);

        RunGameSeconds(ChallengeLobbyState.AcceptSeconds);
        Until(() => In(a, PhaseId.ChallengeLobby) && In(b, PhaseId.ChallengeLobby), "both back in the lobby");
        // Being in the lobby phase is not enough: the network client must have left the room too.
        Assert.Null(a.Network.Client.CurrentRoom);
        Assert.Null(b.Network.Client.CurrentRoom);
    }

    [Fact]
    public void A_repeated_ready_of_one_peer_counts_once_and_starts_nothing()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);

        // The second ready is sent before the first has arrived, so both reach the peers close
        // together.
        Ready(b);
        Ready(b);
        Until(() => RoomState(a).ReadyCount == 1 && RoomState(b).ReadyCount == 1, "ben's ready on both peers");
        // The count of 1 may be seen before the repeat has been handled. Twenty further frames
        // give a wrongly counted second ready time to raise it to 2 or to start the match.
        var frame = a.Host.World.Clock.FrameCount;
        Until(() => a.Host.World.Clock.FrameCount > frame + 20, "twenty more frames");

        Assert.Equal((PhaseId.ChallengeRoom, PhaseId.ChallengeRoom), (a.Phases.CurrentPhaseId, b.Phases.CurrentPhaseId));
        Assert.Equal((1, 1), (RoomState(a).ReadyCount, RoomState(b).ReadyCount));
    }

    [Fact]
    public void When_the_creator_leaves_the_joiner_becomes_master_and_host_and_writes_its_own_deck_into_the_room()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);

        a.Host.Enter();
        // A static call that acts for the game entered on the line before, so it is ann who
        // leaves.
        ChallengeRoomState.LeaveRoom();
        // The two changes need not arrive together: the master role comes from the network, while
        // the host's name is a room property that has to be written.
        Until(() => b.Network.IsMasterClient && b.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.HOST_NAME_KEY] as string == "ben",
            "ben the room's master and host");

        b.Host.Enter();
        var deck = Assert.IsType<DeckPackage>(b.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.ROOM_DECK_KEY]);
        // The deck is compared hero by hero and in order with the one ben uses, so ann's deck left
        // in the room would fail.
        Assert.Equal(b.Network.DeckInUse().Select(hero => hero.detailId), deck.ToHeroInfos(b.Network.ItemCodes).Select(hero => hero.detailId));
        Assert.Equal("ben", ChallengeRoomState.Room!.hostName);
        Assert.Equal(["ben"], ChallengeRoomState.Room.players.Select(player => player.name));
        // Alone in the room, ben has nobody to accept against, so no deadline may run.
        Assert.False(RoomState(b).DeadlineActive);
        Until(() => In(a, PhaseId.ChallengeLobby), "ann back in the lobby");
    }

    [Fact]
    public void The_opponent_leaving_in_the_3_s_wait_cancels_the_match_without_a_play_request()
    {
        // Both have accepted, but the minimum wait before the play request is not over, so no
        // stake has been taken yet.
        var (a, b) = Preparing();

        b.Host.Enter();
        b.Network.Disconnect();
        Until(() => In(a, PhaseId.Stand), "ann back in the lobby");

        Assert.False(Prepare(a).PlayRequested);
        Assert.Equal((kStart, kStart), (Account(a).Igc, Account(b).Igc));
        a.Host.Enter();
        // The default id means that no match is remembered, so a later room cannot pick up this
        // cancelled one.
        Assert.Equal(UserSaveData.kDefaultMatchId, UserSaveData.Ins.matchId);
    }

    [Fact]
    public void The_opponent_leaving_while_the_play_request_is_in_flight_ends_the_match_once_and_what_the_backend_settles_is_credited()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50, BetCurrency.eCGC);
        Joined(b, a, 50);
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;
        Ready(a);
        Ready(b);
        // Ben stands still once his own play request is out: its answer, and the start event ben sends with it, would
        // let ann start the match before ben leaves whenever ben's answer came back before ann's request went out.
        Until(() => Prepare(a).PlayRequested, "ann's play request sent", held: player => player == b && Prepare(b).PlayRequested);

        b.Host.Enter();
        b.Network.Disconnect();
        // `Forced` on the backend's record is what tells a match ended by a leaver from one that
        // was played out.
        Until(() => In(a, PhaseId.Stand) && Services.Backend.Matches.Find(matchId)?.Forced == true, "ann's forced end");
        Until(() =>
        {
            // Entered again on every poll, because advancing the games can leave another player's
            // game current, and `CGC.Value` would then be that player's.
            a.Host.Enter();
            return CGC.Value == Account(a).Cgc;
        }, "ann's balance taken from the forced end");

        // Ann, left alone, wins the reward of bet 50 when ben's stake came first, else gets her own stake back.
        Assert.Contains((Account(a).Cgc, Account(b).Cgc), new[] { (kStart - 50 + 90, kStart - 50), (kStart, kStart) });
    }

    [Fact]
    public void A_player_who_cancels_once_its_play_request_is_out_forgets_the_match_and_shows_the_backends_balance()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50, BetCurrency.eCGC);
        Joined(b, a, 50);
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;
        Ready(a);
        Ready(b);
        Until(() => Prepare(a).PlayRequested, "ann's play request sent", held: player => player == b && Prepare(b).PlayRequested);
        // Both stakes are taken before ann cancels, while neither game has seen its answer: ben's forced end then
        // comes after ann's stake, however late ann's request reaches the backend on a busy machine.
        Until(() => Services.Backend.HandledCount(MatchRoutes.PlayChallenge) == 2, "both stakes taken", held: player => Prepare(player).PlayRequested);

        a.Host.Enter();
        // Cancelling matters here because ann's game is still waiting: the stake is gone on the
        // backend, but she has not moved on to play.
        Assert.True(In(a, PhaseId.ChallengePrepare));
        World.FindFirst<FindOpponentView>()!.CancelClicked();
        Until(() => In(a, PhaseId.Stand) && In(b, PhaseId.Stand) && Services.Backend.Matches.Find(matchId)?.Forced == true
            && Services.Backend.HandledCount(MatchRoutes.PlayChallenge) == 2, "ben's forced end");
        // Gives an answer that arrives after the cancel time to act, so that a late one cannot
        // bring the match back or change the balance unnoticed.
        RunGameSeconds(1);

        a.Host.Enter();
        Assert.Equal(UserSaveData.kDefaultMatchId, UserSaveData.Ins.matchId);
        // Cancelling does not return the stake: ann is 50 down on the backend, and the balance in
        // her game has to show the same.
        Assert.Equal(kStart - 50, Account(a).Cgc);
        Assert.Equal(Account(a).Cgc, CGC.Value);
    }

    [Fact]
    public void A_player_whose_own_connection_drops_in_the_room_is_back_in_the_challenge_lobby_and_the_creator_waits_again()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);
        var popupHidden = false;
        // A named local function, so that the very same handler can be removed from the static
        // event afterwards.
        void Hidden() => popupHidden = true;
        b.Host.Enter();
        ChallengeRoomState.onLeftRoom += Hidden;

        b.Network.Disconnect();

        // Three things have to settle: ben's phase, his new connection to the lobby, and ann's
        // view of a room with one player.
        Until(() => In(b, PhaseId.ChallengeLobby) && b.Network.Client.InLobby && a.InRoomWith(1), "ben back in the lobby, ann alone");
        b.Host.Enter();
        ChallengeRoomState.onLeftRoom -= Hidden;
        Assert.True(popupHidden);
        // Ann keeps her room, and the deadline that ran while ben was there is cleared.
        Assert.Equal((PhaseId.ChallengeRoom, false), (a.Phases.CurrentPhaseId, RoomState(a).DeadlineActive));
    }

    [Fact]
    public void A_player_whose_own_connection_drops_in_the_3_s_wait_abandons_the_match_and_neither_stake_is_taken()
    {
        var (a, b) = Preparing();

        b.Host.Enter();
        b.Network.Disconnect();
        Until(() => In(a, PhaseId.Stand) && In(b, PhaseId.Stand), "both back in the lobby");

        // Waits out the whole minimum preparation after the drop, so that a play request still
        // scheduled for its end would have been sent by now.
        RunGameSeconds(ChallengePrepareState.kMinPrepareSeconds);
        Assert.False(Prepare(a).PlayRequested || Prepare(b).PlayRequested);
        Assert.Equal((kStart, kStart), (Account(a).Igc, Account(b).Igc));
        b.Host.Enter();
        Assert.Equal(UserSaveData.kDefaultMatchId, UserSaveData.Ins.matchId);
        // Leaving the prepare phase this way does not reconnect, unlike a drop in the challenge
        // room, after which ben is in the lobby again.
        Assert.Equal(Engine.Platform.ClientState.Disconnected, b.Network.Client.State);
    }

    [Fact]
    public void A_saved_match_id_of_the_same_currency_is_reused_without_a_new_match_and_one_of_another_currency_is_not()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        // Made directly through the service, outside any room, so the backend knows a match that
        // ann's save can then point to.
        var saved = Await(a, () => GameService.CreateMatch(BetCurrency.IGC), "the earlier match").matchId;
        a.Host.Enter();
        (UserSaveData.Ins.matchId, UserSaveData.Ins.matchCurrency) = (saved, BetCurrency.IGC);
        Created(a, 50);
        Assert.Equal(saved, a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]);

        b.Host.Enter();
        (UserSaveData.Ins.matchId, UserSaveData.Ins.matchCurrency) = (saved, BetCurrency.IGC);
        // Ben's save names the same match in the other currency, so the room needs a match of its
        // own.
        Created(b, 50, BetCurrency.eCGC);
        var fresh = (string)b.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;
        Assert.NotEqual(saved, fresh);
        // Ben's game is entered again before reading the save, which must now hold the new match
        // and its currency, not the old pair.
        b.Host.Enter();
        Assert.Equal((fresh, BetCurrency.eCGC), (UserSaveData.Ins.matchId, UserSaveData.Ins.matchCurrency));
    }

    [Fact]
    public void The_list_of_a_bet_holds_only_the_rooms_of_that_bet_with_their_host_currency_mode_and_heroes()
    {
        var (a, b, c) = (Challenger("ann"), Challenger("ben"), Challenger("cid"));
        Created(a, 50);
        Created(b, 100, BetCurrency.eCGC);
        InLobby(c);

        var room = Assert.Single(Listed(c, 100));
        // The player count is 0 although ben sits in the room: a listed room describes its host
        // and heroes but does not fill in the players.
        Assert.Equal(("ben", 100, BetCurrency.eCGC, DeckMode.Normal, 0), (room.hostName, room.bet, room.betCurrency, room.deckMode, room.players.Count));
        Assert.Equal(5, room.roomHeroes.Count);
        Assert.Equal("ann", Assert.Single(Listed(c, 50)).hostName);
        // A bet that nobody has opened gives an empty list, not the rooms of other bets.
        Assert.Empty(Listed(c, 200));
    }

    [Fact]
    public void A_room_of_a_bet_outside_the_table_sends_no_play_request_and_both_go_back_to_the_lobby()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        // A room can be created and joined with a bet of 75; it is after both accept that the
        // match is given up, before a request goes out.
        Created(a, 75);
        Joined(b, a, 75);
        Ready(a);
        Ready(b);

        Until(() => In(a, PhaseId.Stand) && In(b, PhaseId.Stand), "both back in the lobby");
        Assert.False(Prepare(a).PlayRequested || Prepare(b).PlayRequested);
        Assert.Equal((kStart, kStart), (Account(a).Igc, Account(b).Igc));
    }

    [Fact]
    public void A_connection_lost_in_the_lobby_comes_back_into_the_challenge_lobby()
    {
        var a = Challenger("ann");
        InLobby(a);
        a.Host.Enter();
        a.Network.Disconnect();
        // The drop has to be seen first. Otherwise the wait for the lobby could be met by the
        // connection ann had before it.
        Until(() => a.Network.Client.State == Engine.Platform.ClientState.Disconnected, "ann disconnected");

        Until(() => a.Network.Client.InLobby, "ann back in the challenge lobby");
        Assert.Equal(PhaseId.ChallengeLobby, a.Phases.CurrentPhaseId);
    }

    [Fact]
    public void A_disconnection_after_the_lobby_phase_was_left_does_not_reconnect()
    {
        var a = Challenger("ann");
        InLobby(a);
        // Moving to another phase while still connected is the whole difference from the test
        // above.
        Enter(a, PhaseId.Stand);
        a.Host.Enter();
        a.Network.Disconnect();
        Until(() => a.Network.Client.State == Engine.Platform.ClientState.Disconnected, "ann disconnected");

        // Holds a time in game seconds, not a frame number. One second passes before the state is
        // read, which leaves room for a reconnect to begin if one were coming.
        var frame = a.Host.World.Clock.Now;
        Until(() => a.Host.World.Clock.Now > frame + 1, "a second of game time");
        Assert.Equal(Engine.Platform.ClientState.Disconnected, a.Network.Client.State);
    }

    /// <summary>Ann's room of bet 50 with ben in it, both ready and in the prepare phase.</summary>
    private (PvpPlayer A, PvpPlayer B) Preparing()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        Created(a, 50);
        Joined(b, a, 50);
        Ready(a);
        Ready(b);
        // Returns as soon as both are in the phase, so the caller acts while the minimum wait is
        // still running.
        Until(() => In(a, PhaseId.ChallengePrepare) && In(b, PhaseId.ChallengePrepare), "both preparing");
        return (a, b);
    }
}

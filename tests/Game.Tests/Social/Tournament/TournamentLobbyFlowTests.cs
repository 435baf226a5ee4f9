/*
 * Runs four players, each with a host and network client of their own, against one shared local
 * backend through a tournament lobby. Filled puts them into the lobby room, after which the
 * clients act by themselves and the tests wait with Until for the phase, payment or room state
 * they expect. Entering a player's host decides whose state the static managers show, so it comes
 * before each use of them. The tests cover the normal start, announcements that must not lead to
 * payment, a player leaving after payment, and a lobby listed as full.
 */
using Backend.Contract.Records;
using game.battle;
using game.network.client;
using game.social.tournament;
using Game.Tests.Network;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Social.Tournament;

/// <summary>Four players fill a tournament lobby room; the master's announcement leads each to pay once and on to the bracket.</summary>
[ServicesHost]
public sealed class TournamentLobbyFlowTests : TournamentPlayers
{
    private const string JoinRoute = "tournament/join";

    /// <summary>
    /// The array keeps the order of entry: ann enters first, and the tests treat players[0] as the
    /// room's master.
    /// </summary>
    private PvpPlayer[] Filled()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        foreach (var player in players)
        {
            InLobbyRoom(player);
        }
        return players;
    }

    [Fact]
    public void A_full_lobby_of_four_is_announced_once_and_each_player_pays_once_in_its_own_order_and_reaches_the_bracket()
    {
        var players = Filled();

        Until(() => players.All(player => In(player, PhaseId.TournamentMap)), "all four at the bracket");
        // Being at the bracket does not by itself mean that the lobby room has been left, so this
        // is waited for separately.
        Until(() => players.All(player => player.Network.Client.CurrentRoom is null), "all four out of the lobby room");

        players[0].Host.Enter();
        var tournament = Services.Backend.Tournaments.Find(GameService.CurrentTournamentId)!;
        // One creation and four joins: only one client creates the tournament, and each player
        // pays through a single join call.
        Assert.Equal((1, 4), (Services.Backend.CallCount("tournament/create"), Services.Backend.CallCount(JoinRoute)));
        Assert.Equal([0, 1, 2, 3], tournament.Players.Select(player => player.Order).Order());
        Assert.Equal(players.Select(player => player.UserId).Order(), tournament.Players.Select(player => player.UserId).Order());
        Assert.All(players, player => Assert.Equal(kStart - TournamentManager.kLobbyBet, Account(player).Igc));
        foreach (var player in players)
        {
            // CurrentTournament and Lobbies are read as this player's client sees them, so the
            // host is switched on each pass.
            player.Host.Enter();
            Assert.Equal((tournament.Id, kSize), (TournamentManager.CurrentTournament!.id, TournamentManager.CurrentTournament.players.Count));
            Assert.Equal(LobbyStage.Started, TournamentManager.Lobbies[0].stage);
        }
    }

    [Fact]
    public void An_announcement_from_another_than_the_master_is_ignored_and_one_of_another_bet_makes_each_leave_unpaid()
    {
        // The lobby's own creation is made to fail, so the full room gets no genuine announcement
        // and the test can send its own.
        Services.Backend.Faults.Arm("tournament/create", BackendFault.Status(500));
        var players = Filled();
        // Waiting for the refused call makes sure the fault is spent on the lobby's creation and
        // not on the two creations below.
        Until(() => Services.Backend.CallCount("tournament/create") == 1, "the refused creation");
        var (master, guest) = (players[0], players[1]);
        // This tournament matches the lobby's terms, so the sender is the only reason left to
        // ignore its announcement.
        var sameTerms = Await(guest, () => GameService.CreateTournament(TournamentManager.kLobbyBet, BetCurrency.IGC, DeckMode.Normal, kSize), "a tournament of the lobby's terms");
        // Here the sender is right and only the bet of 50 differs from the lobby's.
        var otherBet = Await(master, () => GameService.CreateTournament(50, BetCurrency.IGC, DeckMode.Normal, kSize), "a tournament of another bet");

        guest.Host.Enter();
        guest.Network.RaiseEventAll(RoomEventCodes.Code110, sameTerms.tournamentId);
        master.Host.Enter();
        master.Network.RaiseEventAll(RoomEventCodes.Code110, otherBet.tournamentId);

        Until(() => players.All(player => In(player, PhaseId.Stand)), "all four back out of the room");
        // No join call was made at all, so the unchanged balances do not come from a payment that
        // was later returned.
        Assert.Equal(0, Services.Backend.CallCount(JoinRoute));
        Assert.All(players, player => Assert.Equal(kStart, Account(player).Igc));
    }

    [Fact]
    public void A_player_who_leaves_the_room_after_paying_strands_nobody_the_others_reach_the_bracket_by_the_tournaments_node()
    {
        var players = Filled();
        var leaver = players[3];
        // Everyone pays first: the master's start event and the leaver's leave come from two senders, whose order
        // each client may hear differently, and a client hearing the leave first sees no full lobby to pay for.
        Until(() => players.All(player => Account(player).Igc == kStart - TournamentManager.kLobbyBet), "all four paid on the backend");
        leaver.Host.Enter();
        leaver.Network.LeaveRoom();

        Until(() => players.Take(3).All(player => In(player, PhaseId.TournamentMap)), "the three others at the bracket");
        // Either end is accepted for the leaver, since leaving may overtake the move to the
        // bracket or come after it.
        Until(() => In(leaver, PhaseId.TournamentMap) || In(leaver, PhaseId.Stand), "the leaver out of the room");
        // The leaver is included: leaving the room after paying does not give the bet back.
        Assert.All(players, player => Assert.Equal(kStart - TournamentManager.kLobbyBet, Account(player).Igc));
    }

    [Theory]
    [InlineData(4, TournamentManager.kRoomFullCode)]
    [InlineData(3, 0)]
    public void A_lobby_the_room_list_shows_full_is_refused_with_32765_before_any_room_call(int listed, short code)
    {
        var player = Entrant("ann");
        OnTab(player);
        player.Host.Enter();
        var lobby = TournamentManager.Lobbies[1];
        // With 4 listed the lobby counts as full; with 3 there is one place left and the join goes
        // ahead.
        lobby.SetListedCount(listed);
        var results = new List<short>();
        TournamentManager.onJoinLobbyResult += (result, _) => results.Add(result);

        TournamentManager.JoinLobby(lobby);

        if (code == 0)
        {
            Until(() => In(player, PhaseId.TournamentLobby), "the lobby room");
        }
        // The refusal is checked without any waiting, so JoinLobby must report it before it
        // returns. An accepted join is given time to reach the room first.
        Assert.Equal([code], results);
        Assert.Equal(code == 0, player.Network.Client.CurrentRoom is not null);
    }
}

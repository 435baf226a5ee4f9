using Engine;
using game.battle;
using game.battle.modes.pvp;
using game.network.client;
using game.playerdata;
using kolra.boot;
using Backend.Contract;
using LocalServices.Backend;

namespace Game.Tests.Network;

/// <summary>A player's search for an opponent: the room waits and their widening filters, and the backend profiles.</summary>
[ServicesHost]
public sealed class OnlinePvpSearchTests : OnlinePvpPlayers
{
    private const int ConflictStatus = 409;

    /// <summary>The player connects, joins the lobby and waits in a room of its own with the rating, outside any search.</summary>
    private void WaitInOwnRoom(PvpPlayer player, int rating)
    {
        player.Host.Enter();
        player.Network.Connect().SetConnectedToMaster(() =>
            player.Network.JoinLobby().SetJoinedLobby(() => player.Network.CreateMatchRoom("match-" + player.Network.Client.LocalPlayer.NickName, rating, 0, 0)));
        Until(() => player.InRoomWith(1), $"{player.Network.Client.LocalPlayer.NickName} in a room of its own");
    }

    [Theory]
    [InlineData(1700, 1)]
    [InlineData(1850, 3)]
    public void A_lone_master_widens_its_filters_after_the_first_and_third_time_out_and_reuses_its_match_id(int otherRating, int timeOuts)
    {
        var (alice, carl) = (Player("alice", 1500, ShortRoomWaitSeconds), Player("carl", otherRating));
        WaitInOwnRoom(carl, otherRating);
        var carlsRoom = carl.Network.Client.CurrentRoom!.Name;
        var ownRooms = new List<(string Room, object? MatchId)>();

        Enter(alice, PhaseId.PVPFindOpponent);
        Until(() =>
        {
            if (alice.Network.Client.CurrentRoom is { PlayerCount: 1 } room && alice.Network.IsMasterClient
                && (ownRooms.Count == 0 || ownRooms[^1].Room != room.Name))
            {
                ownRooms.Add((room.Name, room.CustomProperties.GetValueOrDefault(ClientNetwork.MATCH_ID_KEY)));
            }
            return alice.Network.Client.CurrentRoom?.Name == carlsRoom;
        }, "alice in carl's room");

        Assert.Equal(timeOuts, ownRooms.Count);
        Assert.Single(ownRooms.Select(own => own.MatchId).Distinct());
        Assert.False(string.IsNullOrEmpty(ownRooms[0].MatchId as string));
    }

    [Theory]
    [InlineData(PhaseId.PVPFindOpponent)]
    [InlineData(PhaseId.CoopFindOpponent)]
    public void A_player_waiting_alone_leaves_its_room_for_an_earlier_one_that_opens_and_joins_it(PhaseId search)
    {
        var (alice, carl) = (Player("alice", 1500), Player("carl", 1500));
        carl.Host.Enter();
        carl.Network.Connect().SetConnectedToMaster(() => carl.Network.JoinLobby().SetJoinedLobby(() =>
            _ = search == PhaseId.CoopFindOpponent ? carl.Network.CreateCoopRoom("match-carl") : carl.Network.CreateMatchRoom("match-carl", 1500, 0, 0)));
        Until(() => carl.InRoomWith(1), "carl in a room of his own");
        var carlsRoom = carl.Network.Client.CurrentRoom!.Name;
        carl.Network.Client.SetRoomOptions(false, true, 0, 0);
        Enter(alice, search);
        Until(() => alice.InRoomWith(1) && alice.Network.IsMasterClient, "alice waiting in a room of her own");
        var alicesRoom = alice.Network.Client.CurrentRoom!.Name;

        carl.Host.Enter();
        carl.Network.Client.SetRoomOptions(true, true, 0, 0);
        Until(() => alice.Network.Client.CurrentRoom?.Name == carlsRoom, "alice in carl's room");

        Assert.NotEqual(alicesRoom, carlsRoom);
        Assert.Equal(search, alice.Phases.CurrentPhaseId);
    }

    [Fact]
    public void A_search_cancelled_after_the_backend_registered_the_pairing_withdraws_it_and_the_next_search_plays_the_opponent_who_searched_on()
    {
        var (alice, bob) = SearchingPlayers();
        Until(() => Services.Backend.CallCount("match/play") == 2, "both sides registered");

        var firstMatch = CancelAlicesSearch(alice);

        SearchingAgainPlaysTheOpponentWhoSearchedOn(alice, bob, firstMatch);
    }

    [Fact]
    public void A_search_cancelled_while_the_opponent_withdraws_the_pairing_before_the_backend_took_its_registration_forgets_the_match()
    {
        var (alice, bob) = SearchingPlayers();
        Until(() => Services.Backend.HandledCount("match/play") == 1, "bob registered", held: player => player == alice);
        // By the time alice's registration is handled, bob, left alone by her cancel, has withdrawn the pairing, which
        // ends the match: the backend refuses her registration as it refuses any in an ended match, after her cancel.
        Services.Backend.Faults.Arm("match/play",
            BackendFault.ErrorCode((int)ResponseCode.REQUEST_ERROR, ConflictStatus) with { Delay = TimeSpan.FromSeconds(1) });
        Until(() => Services.Backend.CallCount("match/play") == 2, "alice's registration sent");

        var firstMatch = CancelAlicesSearch(alice);

        SearchingAgainPlaysTheOpponentWhoSearchedOn(alice, bob, firstMatch);
    }

    /// <summary>
    /// Two players of the online profile, which keeps the player data on the backend: alice waits in her room and bob
    /// then searches too.
    /// </summary>
    private (PvpPlayer Alice, PvpPlayer Bob) SearchingPlayers()
    {
        var (alice, bob) = (Player("alice", 1500), Player("bob", 1500));
        foreach (var player in new[] { alice, bob })
        {
            player.Host.Enter();
            BootLoader.SelectProfile("Dev");
        }
        Enter(alice, PhaseId.PVPFindOpponent);
        Until(() => alice.InRoomWith(1) && alice.Network.IsMasterClient, "alice waiting in her room");
        Enter(bob, PhaseId.PVPFindOpponent);
        return (alice, bob);
    }

    /// <summary>
    /// Alice cancels her search and the test waits until the backend's match is withdrawn and alice has forgotten its id;
    /// gives the match's id. Bob, left alone, may withdraw the pairing at the backend before the answer to alice's own
    /// registration, on which she forgets the match id, has reached her.
    /// </summary>
    private string CancelAlicesSearch(PvpPlayer alice)
    {
        alice.Host.Enter();
        var match = alice.Battle.Root.pvpMode!.matchId;
        World.FindFirst<FindOpponentView>()!.CancelClicked();
        Until(() => Services.Backend.Matches.Find(match)!.Canceled && MatchIdOf(alice) == UserSaveData.kDefaultMatchId,
            "the withdrawn pairing, forgotten by alice");
        return match;
    }

    /// <summary>Alice, who cancelled her search of the first match and never played it, searches again and plays bob, who searched on, in a match of its own.</summary>
    private void SearchingAgainPlaysTheOpponentWhoSearchedOn(PvpPlayer alice, PvpPlayer bob, string firstMatch)
    {
        alice.Host.Enter();
        Assert.DoesNotContain(alice.PhaseTimes, change => change.Phase == PhaseId.PVPPlay);

        Assert.Equal(PhaseId.PVPFindOpponent, bob.Phases.CurrentPhaseId);

        Enter(alice, PhaseId.PVPFindOpponent);
        Until(() => InPlay(alice) && InPlay(bob), "the next match of alice and bob, who searched on");

        var nextMatch = alice.Battle.Root.pvpMode!.matchId;
        Assert.NotEqual(firstMatch, nextMatch);
        Assert.Equal(nextMatch, bob.Battle.Root.pvpMode!.matchId);
        Assert.False(Services.Backend.Matches.Find(nextMatch)!.Closed);
        Assert.Equal(2, Services.Backend.Matches.Find(nextMatch)!.Sides.Count);
        // Two registrations a match.
        Assert.Equal(4, Services.Backend.CallCount("match/play"));
    }

    [Fact]
    public void A_rank_score_below_the_threshold_waits_in_its_room_and_then_plays_a_backend_profile_without_a_realtime_connection()
    {
        var player = Player("carol", 900, ShortRoomWaitSeconds);
        Enter(player, PhaseId.PVPFindOpponent);
        Until(() => player.InRoomWith(1) && player.Network.IsMasterClient, "carol waiting in her room");
        Assert.Equal(0, Services.Backend.CallCount("match/find-opponent"));

        Until(() => InPlay(player), "the profile match");

        Assert.True(player.Search.PlayWithProfile);
        Assert.False(player.Network.Client.IsConnected);
        Assert.Equal("bot-knight", player.Battle.Root.pvpMode!.profileId);
        Assert.Equal("bot-knight", player.Battle.Other.UserId);
        Assert.False(string.IsNullOrEmpty(player.Battle.Root.pvpMode.matchId));
    }

    [Fact]
    public void A_team_the_backend_finds_invalid_returns_to_the_lobby_and_reads_the_heroes_again()
    {
        var player = Player("erin", 900, ShortRoomWaitSeconds);
        Services.Backend.Faults.Arm("match/play", BackendFault.Body(200, """{"code":23}"""));
        Enter(player, PhaseId.PVPFindOpponent);

        Until(() => Services.Backend.CallCount("hero/list") == 2 && player.Phases.CurrentPhaseId == PhaseId.Stand, "the hero reload");

        Assert.DoesNotContain(player.PhaseTimes, change => change.Phase == PhaseId.PVPPlay);
    }

    [Fact]
    public void Leaving_the_search_during_the_profile_pause_starts_no_match()
    {
        var player = Player("dave", 900, ShortRoomWaitSeconds);
        Enter(player, PhaseId.PVPFindOpponent);
        Until(() => Services.Backend.CallCount("match/find-opponent") == 1 && player.Host.Frame > 5, "the profile answer");

        player.Phases.ChangePhase(PhaseId.Stand);
        player.Host.RunSeconds(10);

        Assert.DoesNotContain(player.PhaseTimes, change => change.Phase == PhaseId.PVPPlay);
        Assert.Equal(0, Services.Backend.CallCount("match/play"));
    }

    /// <summary>The match id the player's saved data holds.</summary>
    private static string MatchIdOf(PvpPlayer player)
    {
        player.Host.Enter();
        return UserSaveData.Ins.matchId;
    }
}

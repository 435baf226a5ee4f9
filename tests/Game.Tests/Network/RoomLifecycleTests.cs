/*
 * Follows rooms from creation through matching, leaving, rejoining and closing, with full clients
 * against a loopback server. Time to live runs on the fixture's hand-moved clock, so a test first
 * waits until a departure has been noticed and only then advances the clock. Requests meant to
 * fail go through Refused, which returns the code, and those meant to succeed go through Joined.
 */
using Engine.Platform;
using game.network;
using game.network.client;
using game.network.packages;
using kolra.userdata.stats;
using Wire;

namespace Game.Tests.Network;

public sealed class RoomLifecycleTests
{
    [Fact]
    public void A_pvp_room_is_joined_by_filter_only_inside_the_rating_windows_and_never_by_an_excluded_opponent()
    {
        using var rooms = new RoomFixture();
        var creator = rooms.Connect("creator");
        var seeker = rooms.Connect("seeker");
        // The id is shared static state that is set just while the creator joins the lobby. The
        // finally block clears it, so the seeker and later tests do not run under the creator's
        // id.
        UserStatIds.SetUserId("creator-id");
        try
        {
            creator.JoinLobby();
        }
        finally
        {
            UserStatIds.SetUserId(string.Empty);
        }
        rooms.Joined(creator, () => creator.CreateMatchRoom("match-1", rating: 1000, power: 55, streak: 0));

        var filters = ClientNetwork.BuildPvpFilters(rating: 1200, streak: 0, [], baseWidth: 140).filters;
        // The ratings 1000 and 1200 are 200 apart, more than the base width of 140, so the first
        // filter misses the room. The next filter is wide enough, as the join further down shows.
        Assert.Equal(RoomReturnCodes.NoRandomMatchFound, rooms.Refused(() => seeker.JoinPvpRoom(filters[0])));
        var excluding = ClientNetwork.BuildPvpFilters(1200, 0, ["creator-id", ""], 140).filters;
        // Uses the filter index that does reach this rating, so the refusal can come only from the
        // excluded creator. It has to run before the real join, which puts the seeker in the room.
        Assert.Equal(RoomReturnCodes.NoRandomMatchFound, rooms.Refused(() => seeker.JoinPvpRoom(excluding[1])));
        rooms.Joined(seeker, () => seeker.JoinPvpRoom(filters[1]));

        var room = seeker.Client.CurrentRoom!;
        Assert.Equal("match-1", room.CustomProperties[ClientNetwork.MATCH_ID_KEY]);
        Assert.Equal(1000, room.CustomProperties[ClientNetwork.ELO_PROP_KEY]);
        Assert.InRange((int)room.CustomProperties[ClientNetwork.RANDOM_INIT_KEY]!, 20, 99);
        Assert.Equal(2, room.PlayerCount);
    }

    [Fact]
    public void Clients_of_different_application_versions_never_find_or_join_each_other_s_rooms()
    {
        using var rooms = new RoomFixture();
        var dev = rooms.Connect("dev", "1.1-dev");
        var live = rooms.Connect("live", "1.1");
        var otherDev = rooms.Connect("other dev", "1.1-dev");
        rooms.Joined(dev, () => dev.CreateCoopRoom("coop-versions"));
        var name = dev.Client.CurrentRoom!.Name;

        Assert.Equal(RoomReturnCodes.NoRandomMatchFound, rooms.Refused(() => live.JoinRandomCoopRoom()));
        // Even the exact name does not help: to another version, the room is answered as not
        // existing.
        Assert.Equal(RoomReturnCodes.RoomDoesNotExist, rooms.Refused(() => live.JoinRoom(name)));
        // A client of the same version does find the room, so the two refusals were not caused by
        // the room being closed or full.
        rooms.Joined(otherDev, () => otherDev.JoinRandomCoopRoom());
        Assert.Equal(2, otherDev.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void A_random_join_with_a_bad_filter_is_refused()
    {
        using var rooms = new RoomFixture();
        var seeker = rooms.Connect("seeker");
        // No room exists in this test, yet the answer is InvalidFilter and not NoRandomMatchFound,
        // so a bad filter is reported even with nothing to match.
        Assert.Equal(RoomReturnCodes.InvalidFilter, rooms.Refused(() => seeker.JoinPvpRoom("C0 >>= 3")));
    }

    [Fact]
    public void The_master_role_passes_on_when_the_master_leaves()
    {
        using var rooms = new RoomFixture();
        var first = rooms.Connect("first");
        var second = rooms.Connect("second");
        rooms.Joined(first, () => first.CreateCoopRoom("coop-1"));
        rooms.Joined(second, () => second.JoinRandomCoopRoom());
        Assert.True(first.Client.LocalPlayer.IsMasterClient);
        RoomPlayer? switchedTo = null;
        second.OnMasterClientSwitched(player => switchedTo = player);

        first.LeaveRoom();

        rooms.WaitFor(() => switchedTo is not null, "the master switch");
        Assert.Same(second.Client.LocalPlayer, switchedTo);
        Assert.True(second.Client.LocalPlayer.IsMasterClient);
        // Leaving does not free the seat at once: the creator is still listed as actor 1, marked
        // inactive, while the master role has already moved on.
        Assert.True(second.Client.CurrentRoom!.GetPlayer(1)!.IsInactive);
    }

    [Fact]
    public void A_dropped_player_rejoins_within_its_time_to_live_as_the_same_actor_and_gets_the_room_objects_again()
    {
        using var rooms = new RoomFixture();
        var host = rooms.Connect("host");
        var guest = rooms.Connect("guest");
        rooms.Joined(host, () => host.CreateCoopRoom("coop-2"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        var boss = host.CreateBoss("boss", BossPackage.Create(5000, 2f, 0.5f, 1f, 40, 3, 1, 77))!;
        rooms.WaitFor(() => guest.Views.ContainsKey(boss.ViewId), "the boss on the guest");
        var actor = guest.Client.LocalPlayer.ActorNumber;
        RoomPlayer? left = null;
        host.OnPlayerLeftRoom(player => left = player);

        var lost = false;
        guest.SetDisconnectedCallback(_ => lost = true);
        guest.Disconnect();
        // Both sides must have seen the drop before the clock moves; otherwise the seat's time
        // could start after the advance and the test would prove nothing about the limit.
        rooms.WaitFor(() => lost && left is not null, "the guest's departure");
        Assert.True(left!.IsInactive);
        // The guest's views are emptied on disconnect, so the boss found after the rejoin must
        // have been sent again.
        Assert.Empty(guest.Views);

        // Stops one second short of the limit, so the seat can still be claimed.
        rooms.Clock.Advance(TimeSpan.FromMilliseconds(ClientNetwork.RoomPlayerTTL - 1000));
        var rejoined = false;
        guest.ReconnectAndRejoin()!.JoinRoom.SetJoinedRoom(() => rejoined = true);
        rooms.WaitFor(() => rejoined && guest.Views.ContainsKey(boss.ViewId), "the rejoin with the replayed boss");

        Assert.Equal(actor, guest.Client.LocalPlayer.ActorNumber);
        var replayed = (BossPackage)guest.Views[boss.ViewId].InstantiationData[0]!;
        // 5000, 40 and 3 are the first, fifth and sixth arguments given to BossPackage.Create
        // above.
        Assert.Equal((5000, 40, (byte)3), (replayed.maxHp, (int)replayed.goldReward, replayed.level));
        Assert.NotNull(guest.Views[boss.ViewId].GetComponent<TestUnit>()!.Created);
    }

    /// <summary>
    /// The host hears of the guest twice: with IsInactive true when the connection drops, and with
    /// false when the seat runs out. That gives the list [true, false].
    /// </summary>
    [Fact]
    public void An_inactive_player_past_its_time_to_live_is_dropped_and_its_empty_room_closes()
    {
        using var rooms = new RoomFixture();
        var host = rooms.Connect("host");
        var guest = rooms.Connect("guest");
        rooms.Joined(host, () => host.CreateCoopRoom("coop-3"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        var roomName = host.Client.CurrentRoom!.Name;
        var departures = new List<bool>();
        host.OnPlayerLeftRoom(player => departures.Add(player.IsInactive));
        guest.Disconnect();
        rooms.WaitFor(() => departures.Count == 1, "the guest going inactive");

        // Advances by exactly the time to live, which is already enough for the seat to run out.
        rooms.Clock.Advance(TimeSpan.FromMilliseconds(ClientNetwork.RoomPlayerTTL));
        rooms.WaitFor(() => departures.Count == 2, "the guest's place running out");
        Assert.Equal([true, false], departures);

        short? rejoinCode = null;
        guest.ReconnectAndRejoin()!.JoinRoom.SetFailed((code, _) => rejoinCode = code);
        rooms.WaitFor(() => rejoinCode is not null, "the refused rejoin");
        // The host is still in the room at this point, yet a player whose seat is gone gets the
        // same code as for a missing room.
        Assert.Equal(RoomReturnCodes.RoomDoesNotExist, rejoinCode);
        var hostLeft = false;
        host.OnLeftRoom(() => hostLeft = true);
        host.LeaveRoom();
        rooms.WaitFor(() => hostLeft, "the host leaving");
        // The host's own seat has to run out as well before the room is empty and can close.
        rooms.Clock.Advance(TimeSpan.FromMilliseconds(ClientNetwork.RoomPlayerTTL));
        var third = rooms.Connect("third");
        Assert.Equal(RoomReturnCodes.RoomDoesNotExist, rooms.Refused(() => third.JoinRoom(roomName)));
    }

    /// <summary>
    /// The clock is not moved, so the creator's seat is still being held when the seeker asks. The
    /// empty filter sets no condition, which leaves the absence of active players as the reason for
    /// the refusal.
    /// </summary>
    [Fact]
    public void A_random_join_never_matches_a_room_whose_players_are_all_inactive()
    {
        using var rooms = new RoomFixture();
        var creator = rooms.Connect("creator");
        rooms.Joined(creator, () => creator.CreateMatchRoom("match-2", 1000, 10, 0));
        var left = false;
        creator.OnLeftRoom(() => left = true);
        creator.LeaveRoom();
        rooms.WaitFor(() => left, "the creator leaving");
        var seeker = rooms.Connect("seeker");
        Assert.Equal(RoomReturnCodes.NoRandomMatchFound, rooms.Refused(() => seeker.JoinPvpRoom("")));
    }

    [Fact]
    public void Only_the_latest_room_request_hears_its_answer()
    {
        using var rooms = new RoomFixture();
        var creator = rooms.Connect("creator");
        rooms.Joined(creator, () => creator.CreateMatchRoom("match-3", 1000, 10, 0));
        var seeker = rooms.Connect("seeker");
        var firstHeard = false;
        seeker.JoinPvpRoom("C0 > 5000").SetFailed((_, _) => firstHeard = true);
        var secondJoined = false;
        // Issued with no wait after the first request, so no answer to that one can have been
        // dispatched yet. From here on its failure callback must stay silent.
        seeker.JoinRoom(creator.Client.CurrentRoom!.Name).SetJoinedRoom(() => secondJoined = true);
        rooms.WaitFor(() => secondJoined, "the second request's join");
        Assert.False(firstHeard);
    }

    [Fact]
    public void Connect_on_the_master_server_answers_at_once_and_in_a_room_not_at_all()
    {
        using var rooms = new RoomFixture();
        var player = rooms.Connect("player");
        var calls = 0;
        player.SetConnectedToMasterCallback(() => calls++);
        var first = player.Connect();
        // The count is 1 before anything pumps the main thread, so the callback ran inside Connect
        // itself.
        Assert.Equal(1, calls);
        // Each call on the master server returns a new result object and fires the callback again,
        // bringing the count to 2.
        Assert.NotSame(first, player.Connect());
        rooms.Joined(player, () => player.CreateCoopRoom("coop-4"));
        player.Connect();
        // Still 2: neither creating the room nor calling Connect inside it has fired the callback.
        Assert.Equal(2, calls);
    }
}

/*
 * Starts a room service for each test, usually with one option set low enough that a handful of
 * raw clients can reach it. A test first fills the bound with accepted requests, then sends one
 * more and checks the return code, and several go on to free a place and show that it can be used
 * again. Refusals of requests arrive as failure messages, while refused or ended connections carry
 * their code in the Closed message. Where time matters, the test moves the service's clock by
 * hand.
 */
using LocalServices.Rooms;
using Wire;

namespace Game.Tests.Network;

/// <summary>Each bound of the room service, set low: the request past it is refused with its code, the ones within it go through.</summary>
public sealed class RoomBoundsTests
{
    [Fact]
    public void A_player_may_have_only_so_many_rooms_of_its_own_and_the_service_only_so_many_in_all()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxRoomsPerClient = 1, MaxRooms = 2 });
        var first = rooms.Greeted();
        first.Create("first");
        // The creator leaves with the flag that lets it rejoin, so the room stays without a
        // present player and still counts against its creator.
        first.Send(RoomMessageKind.LeaveRoom, writer => writer.WriteBool(true));
        first.Expect(RoomMessageKind.LeftRoom);
        Assert.Equal(RoomReturnCodes.TooManyRooms, first.RefusedCreate("second"));

        // The rooms "first" and "other" make up the two allowed in all. The next attempt comes
        // from a new user, who has no room yet, so only the service-wide bound can refuse it.
        rooms.Greeted().Create("other");
        Assert.Equal(RoomReturnCodes.ServerFull, rooms.Greeted().RefusedCreate("third"));
    }

    /// <summary>
    /// Asking for 0 or for 5 places both end at the bound of 2: the creator and one guest fit, the
    /// third player does not.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_room_holds_no_more_players_than_the_bound_whatever_it_asked_for(byte asked)
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxPlayersPerRoom = 2 });
        rooms.Greeted().Create("crowd", maxPlayers: asked);
        rooms.Greeted().Join("crowd");

        var third = rooms.Greeted();
        third.Send(RoomMessageKind.JoinRoom, writer =>
        {
            writer.WriteString("crowd");
            new JoinData("third", new()).Write(writer);
        });
        Assert.Equal(RoomReturnCodes.RoomFull, third.Refusal(RoomMessageKind.JoinRoomFailed).Code);
    }

    /// <summary>
    /// The room starts with two keys, so "host" would be the third. A bound of 3 keys lets it in
    /// and a bound of 2 does not; in the last case 8 keys would do, but the added name and text go
    /// past 40 bytes.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, false)]
    [InlineData(2, 1000, true)]
    [InlineData(8, 40, true)]
    public void A_room_holds_only_so_many_property_keys_and_bytes(int keys, int bytes, bool refused)
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxRoomPropertyKeys = keys, MaxRoomPropertyBytes = bytes });
        var master = rooms.Greeted();
        master.Create("match", properties: new() { ["C0"] = 1, ["C1"] = 2 });

        master.Send(RoomMessageKind.RoomProperties, writer => writer.WriteTable(new Dictionary<string, object?> { ["host"] = "a long host name" }));

        if (refused)
        {
            Assert.Equal(RoomReturnCodes.LimitExceeded, master.Refusal().Code);
        }
        else
        {
            Assert.Equal("a long host name", master.Expect(RoomMessageKind.RoomProperties).ReadTable()["host"]);
        }
    }

    [Fact]
    public void A_player_brings_and_keeps_only_so_many_property_bytes()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxPlayerPropertyBytes = 64 });
        var master = rooms.Greeted();
        // Written out by hand because Create waits for a JoinedRoom message, which a refused
        // request never brings.
        master.Send(RoomMessageKind.CreateRoom, writer =>
        {
            writer.WriteString("match");
            new RoomOptionsWire(2, true, true, 0, 0, new(), [], []).Write(writer);
            writer.WriteString("lobby");
            new JoinData("raw", new() { ["deck"] = new byte[100] }).Write(writer);
        });
        Assert.Equal(RoomReturnCodes.LimitExceeded, master.Refusal(RoomMessageKind.CreateRoomFailed).Code);

        // The refused attempt left no room behind, so the name is still free.
        master.Create("match", playerProperties: new() { ["deck"] = new byte[20] });
        // The 40 new bytes are weighed together with the 20 kept from the creation. The arrays
        // alone make 60, and the key names and encoding take the total past 64.
        master.Send(RoomMessageKind.PlayerProperties, writer =>
        {
            writer.WriteInt(master.Actor);
            writer.WriteTable(new Dictionary<string, object?> { ["map"] = new byte[40] });
        });
        Assert.Equal(RoomReturnCodes.LimitExceeded, master.Refusal().Code);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_address_and_the_service_hold_only_so_many_connections_and_a_freed_place_takes_a_new_one(bool perAddress)
    {
        using var rooms = new RawRoomService(perAddress
            ? new RoomServerOptions { MaxConnectionsPerAddress = 2 }
            : new RoomServerOptions { MaxConnections = 2 });
        var (first, second) = rooms.Paired(new Dictionary<string, object?>());

        // Both cases run the same steps, because every client here comes from the loopback
        // address. The third connection is turned away before it greets.
        var refused = new RawRoomClient(rooms.Server.Port);
        Assert.Equal(RoomReturnCodes.ServerFull, refused.ClosedWith());
        refused.Dispose();

        // The place is free once the service has read the connection's end, which the other player hears of; a new
        // connection may reach the service through another of its sockets before that.
        first.Dispose();
        second.Expect(RoomMessageKind.PlayerLeft);
        rooms.Greeted();
    }

    [Fact]
    public void Many_players_behind_one_address_connect_at_once_and_a_user_holds_one_connection_however_often_it_connects()
    {
        using var rooms = new RawRoomService();
        var users = Enumerable.Range(0, 40).Select(_ => rooms.NewUser()).ToList();
        var clients = users.Select(rooms.Greeted).ToList();

        // Each greeting by the same user ends that user's previous connection: "again" replaces
        // clients[0], and "latest" replaces "again".
        var again = rooms.Greeted(users[0]);
        var latest = rooms.Greeted(users[0]);

        Assert.Equal((RoomReturnCodes.SessionReplaced, RoomReturnCodes.SessionReplaced), (clients[0].ClosedWith(), again.ClosedWith()));
        // The answered ping shows that the newest connection is still served, not just open.
        latest.Send(RoomMessageKind.Ping, writer => writer.WriteLong(1));
        latest.Expect(RoomMessageKind.Pong);
        Assert.All(clients.Skip(1), client => Assert.False(client.IsDisconnected));
    }

    [Fact]
    public void Connections_of_one_address_that_have_not_greeted_are_held_to_their_own_bound_and_a_greeting_frees_a_place()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxUngreetedConnectionsPerAddress = 2 });
        var first = rooms.Connected();
        rooms.Connected();

        var refused = new RawRoomClient(rooms.Server.Port);
        Assert.Equal(RoomReturnCodes.ServerFull, refused.ClosedWith());
        refused.Dispose();

        // Greet returns only after the service's welcome, so this connection no longer counts as
        // ungreeted when the next one arrives.
        first.Greet(rooms.NewUser().IdToken);
        rooms.Connected();
    }

    [Fact]
    public void A_state_too_long_for_one_packet_as_relayed_is_refused_to_its_sender_and_relayed_to_nobody()
    {
        using var rooms = new RawRoomService();
        var (master, guest) = rooms.Paired(new Dictionary<string, object?>());
        var view = master.Instantiate(1);
        guest.Expect(RoomMessageKind.Instantiate);
        // Kind and view id take 5 bytes: the state fills one packet to the service, and the actor number the service
        // adds makes it too long for one packet to the guest.
        var filling = new byte[master.MaxUnreliableBytes - 5];

        master.Send(RoomMessageKind.State, writer => { writer.WriteInt(view); writer.WriteRaw(filling); }, reliable: false);
        // The refusal is awaited before the short state goes out, because sequenced delivery may
        // discard an older packet once a newer one has arrived.
        var (code, message) = master.Refusal();
        master.Send(RoomMessageKind.State, writer => { writer.WriteInt(view); writer.WriteRaw([7]); }, reliable: false);

        Assert.Equal(RoomReturnCodes.LimitExceeded, code);
        Assert.Contains("more than one packet", message);
        // The first state the guest finds is the short one, so no part of the long one was
        // relayed.
        var relayed = guest.Expect(RoomMessageKind.State);
        Assert.Equal((view, master.Actor), (relayed.ReadInt(), relayed.ReadInt()));
        Assert.Equal([7], relayed.ReadRest());
        Assert.False(guest.IsDisconnected);
    }

    [Fact]
    public void Events_past_a_clients_rate_are_dropped_and_counted_and_the_rate_refills_with_time()
    {
        var clock = new RoomClock(stepsTimestamps: true);
        using var rooms = new RawRoomService(new RoomServerOptions { MaxEventsPerSecond = 10 }, clock);
        var master = rooms.Greeted();
        master.Create("match");
        var guest = rooms.Greeted();
        guest.Join("match");
        master.Expect(RoomMessageKind.PlayerEntered);

        // While the clock stands still, the allowance of 10 does not refill. The guest's greeting
        // and join have used two, events 0 to 7 take the other eight, and the remaining 12 events
        // and the ping make 13 dropped messages.
        for (var i = 0; i < 20; i++)
        {
            guest.RaiseEvent(1, i);
        }
        guest.Send(RoomMessageKind.Ping, writer => writer.WriteLong(0));
        // The whole burst must be handled before the clock moves, or its last events would be let
        // through by the refilled allowance.
        RawRoomService.Until(() => rooms.Server.DroppedMessages == 13, "the server dropping the burst's excess and the ping");
        clock.Advance(TimeSpan.FromSeconds(1));
        guest.RaiseEvent(2, "after a second");

        var heard = new List<object?>();
        // The event with code 2 ends the loop. It was sent last on an ordered connection, so every
        // event of the burst that got through has been heard by then.
        for (var next = master.Expect(RoomMessageKind.Event); next.ReadByte() == 1; next = master.Expect(RoomMessageKind.Event))
        {
            next.ReadInt();
            heard.Add(next.ReadValue());
        }
        Assert.Equal(Enumerable.Range(0, 8).Cast<object?>(), heard);
        Assert.Equal(13, rooms.Server.DroppedMessages);
    }

    [Fact]
    public void A_room_keeps_only_so_many_networked_objects_and_takes_one_again_once_one_is_gone()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxCachedObjects = 2 });
        var master = rooms.Greeted();
        master.Create("match");
        var first = master.Instantiate(1);
        master.Instantiate(2);
        master.Instantiate(3);
        Assert.Equal(RoomReturnCodes.LimitExceeded, master.Refusal().Code);

        // Objects 1 and 2 filled the bound and 3 was refused. Destroying 1 makes room for 4, and 5
        // is refused again, so a joining guest is sent 2 and 4, the older one first.
        master.Send(RoomMessageKind.Destroy, writer => writer.WriteInt(first));
        master.Instantiate(4);
        master.Instantiate(5);
        // The refusal, answered after the destroy and the fourth object on the master's ordered connection, shows both taken before the guest joins.
        Assert.Equal(RoomReturnCodes.LimitExceeded, master.Refusal().Code);
        var guest = rooms.Greeted();
        guest.Join("match");
        var replayed = new[] { guest.Expect(RoomMessageKind.Instantiate).ReadInt(), guest.Expect(RoomMessageKind.Instantiate).ReadInt() };
        Assert.Equal([master.Actor * ViewIds.PerActor + 2, master.Actor * ViewIds.PerActor + 4], replayed);
    }

    [Fact]
    public void A_room_list_comes_in_pages_with_the_number_of_all_matching_rooms()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { RoomListPageSize = 2 });
        for (var i = 0; i < 5; i++)
        {
            rooms.Greeted().Create("room-" + i);
        }
        var seeker = rooms.Greeted();

        // The second argument is the index of the first room wanted. From 0 a page holds two of
        // the five rooms, from 4 only the last, and the total stays 5 either way.
        var (total, names) = Page(seeker, 0);
        Assert.Equal(5, total);
        Assert.Equal(["room-0", "room-1"], names);
        (total, names) = Page(seeker, 4);
        Assert.Equal(5, total);
        Assert.Equal(["room-4"], names);
    }

    [Fact]
    public void A_client_that_takes_nothing_in_is_disconnected_once_its_queue_passes_the_bound()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxSendQueue = 16 });
        var master = rooms.Greeted();
        master.Create("match");
        var stalled = rooms.Greeted();
        stalled.Join("match");
        master.Expect(RoomMessageKind.PlayerEntered);
        // Paused only after the join is complete. From here on the client acknowledges nothing, so
        // the reliable events below pile up in its queue at the service.
        stalled.Paused = true;

        for (var i = 0; i < 200; i++)
        {
            master.RaiseEvent(1, new byte[200]);
        }

        var left = master.Expect(RoomMessageKind.PlayerLeft);
        Assert.Equal((stalled.Actor, true), (left.ReadInt(), left.ReadBool()));
        // The client has to pump again to take in the end of its connection; left paused,
        // ClosedWith would time out.
        stalled.Paused = false;
        Assert.Equal(RoomReturnCodes.SendQueueFull, stalled.ClosedWith());
    }

    [Fact]
    public void A_room_whose_players_are_all_gone_lives_no_longer_than_the_bound_whatever_time_to_live_it_asked()
    {
        using var rooms = new RawRoomService(new RoomServerOptions { MaxMemberlessRoomTtlMs = 60_000 });
        var user = rooms.NewUser();
        var creator = rooms.Greeted(user);
        creator.Create("forever", playerTtl: -1);
        creator.Send(RoomMessageKind.LeaveRoom, writer => writer.WriteBool(true));
        creator.Expect(RoomMessageKind.LeftRoom);
        // One second short of the bound the room still exists and can be rejoined, although its
        // time to live was asked for as -1.
        rooms.Clock.Advance(TimeSpan.FromSeconds(59));
        creator.Send(RoomMessageKind.RejoinRoom, writer => writer.WriteString("forever"));
        creator.ReadJoined();
        creator.Send(RoomMessageKind.LeaveRoom, writer => writer.WriteBool(true));
        creator.Expect(RoomMessageKind.LeftRoom);

        // The creator was back in the meantime, so the room has now been empty for exactly 60
        // seconds, which is already enough to remove it.
        rooms.Clock.Advance(TimeSpan.FromSeconds(60));

        creator.Send(RoomMessageKind.RejoinRoom, writer => writer.WriteString("forever"));
        Assert.Equal(RoomReturnCodes.RoomDoesNotExist, creator.Refusal(RoomMessageKind.JoinRoomFailed).Code);
    }

    /// <summary>
    /// Asks for the room list from the given index and returns the total and the names on that
    /// page. The reply repeats the index, which is checked.
    /// </summary>
    private static (int Total, string[] Names) Page(RawRoomClient client, int first)
    {
        client.Send(RoomMessageKind.GetRoomList, writer =>
        {
            writer.WriteString("lobby");
            writer.WriteString("");
            writer.WriteInt(first);
        });
        var list = client.Expect(RoomMessageKind.RoomList);
        var total = list.ReadInt();
        Assert.Equal(first, list.ReadInt());
        var names = new string[list.ReadCount()];
        for (var i = 0; i < names.Length; i++)
        {
            // The reader only moves forward, so the rest of each entry must be read in full to
            // reach the next name.
            names[i] = list.ReadString();
            list.ReadByte();
            list.ReadByte();
            list.ReadBool();
            list.ReadTable();
        }
        return (total, names);
    }
}

/*
 * Exercises rooms when a master sends players on to game servers and a shared directory records
 * which server holds which room. Higher-level tests drive whole clients through RoomFixture; the
 * ticket and spreading tests speak the wire format directly, to see the message that names a game
 * server and carries the ticket. Heartbeats and ticket expiry run on a clock the tests move by
 * hand, so nothing there waits for real seconds. Network effects still arrive later, hence the
 * waits before most assertions that depend on them.
 */
using System.Net;
using Engine.Platform;
using game.network.client;
using LocalServices.Cloud;
using LocalServices.Rooms;
using LocalServices.Storage;
using Wire;

namespace Game.Tests.Network;

public sealed class RoomSplitTests
{
    [Fact]
    public void Players_sent_to_different_game_servers_list_match_and_join_each_other_s_rooms_through_the_master()
    {
        using var rooms = new RoomFixture(gameServers: 2);
        var first = rooms.Connect("first");
        var second = rooms.Connect("second");
        rooms.Joined(first, () => first.CreateCoopRoom("coop-a"));
        rooms.Joined(second, () => second.CreateCoopRoom("coop-b"));
        var a = first.Client.CurrentRoom!.Name;
        var b = second.Client.CurrentRoom!.Name;
        // Without this the rest could pass with both rooms on one server, and nothing would be
        // shown about crossing between servers.
        Assert.NotEqual(rooms.Servers.Directory.Find(a)!.ServerId, rooms.Servers.Directory.Find(b)!.ServerId);

        var seeker = rooms.Connect("seeker");
        List<RoomInfo>? listed = null;
        seeker.SetRoomListCallback(list => listed = list);
        seeker.RequestRoomList(ClientNetwork.CoopLobby, string.Empty);
        rooms.WaitFor(() => listed is not null, "the room list");
        // The list is compared in order: the room made first comes first.
        Assert.Equal([a, b], listed!.Select(room => room.Name));

        rooms.Joined(seeker, () => seeker.JoinRoom(b));
        var random = rooms.Connect("random");
        // The seeker has taken the second place in room b, so the only room left for a random join
        // is a, on the other server.
        rooms.Joined(random, () => random.JoinRandomCoopRoom());
        Assert.Equal(a, random.Client.CurrentRoom!.Name);
        // The creators learn of newcomers by message, after the joining client already counts as
        // joined, so their player counts have to be waited for.
        rooms.WaitFor(() => first.Client.CurrentRoom!.PlayerCount == 2 && second.Client.CurrentRoom!.PlayerCount == 2, "both rooms full");
        Assert.True(random.Client.IsOnGameServer);
        Assert.Equal(rooms.Servers.Directory.Find(a)!.ServerId, rooms.Servers.Directory.Find(random.Client.CurrentRoom.Name)!.ServerId);
    }

    [Fact]
    public void A_player_is_told_of_its_seat_only_once_the_directory_holds_it()
    {
        // Each room update is held back 300 ms before it reaches the directory. A server that told
        // the player first would leave a gap wide enough for the reads below to see the old count.
        using var rooms = new RoomFixture(directory: new SlowRoomUpdates(new InMemoryRoomDirectory(), TimeSpan.FromMilliseconds(300)));
        var host = rooms.Connect("host");
        rooms.Joined(host, () => host.CreateCoopRoom("coop-slow"));
        var name = host.Client.CurrentRoom!.Name;
        // Read at once, with no wait: the seat must already be recorded when the client hears that
        // it has joined. The same holds for the guest's count of 2 below.
        Assert.Equal(1, rooms.Servers.Directory.Find(name)!.ActiveCount);

        var guest = rooms.Connect("guest");
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        Assert.Equal(name, guest.Client.CurrentRoom!.Name);
        // Applying the guest's seat is what moves the count from 1 to 2, so a late update would
        // show here as 1.
        Assert.Equal(2, rooms.Servers.Directory.Find(name)!.ActiveCount);
    }

    [Fact]
    public void A_player_who_leaves_a_game_server_s_room_is_back_on_the_master_and_greeted_again()
    {
        using var rooms = new RoomFixture();
        var player = rooms.Connect("player");
        rooms.Joined(player, () => player.CreateCoopRoom("coop-leave"));
        var name = player.Client.CurrentRoom!.Name;
        var back = false;
        // Set only after the room is joined, so the flag can't be raised by the first connection
        // to the master.
        player.SetConnectedToMasterCallback(() => back = true);

        player.LeaveRoom();

        rooms.WaitFor(() => back, "the return to the master");
        Assert.Equal(ClientState.ConnectedToMaster, player.Client.State);
        Assert.False(player.Client.IsOnGameServer);
        // Joining by the old name shows that the master serves this client again after its return.
        rooms.Joined(player, () => player.JoinRoom(name));
        Assert.Equal(1, player.Client.LocalPlayer.ActorNumber);
    }

    [Fact]
    public void A_game_server_whose_heartbeat_stops_leaves_the_directory_with_its_rooms_within_five_seconds()
    {
        using var rooms = new RoomFixture();
        var directory = rooms.Servers.Directory;
        var start = rooms.DirectoryClock.GetUtcNow();
        // Registered straight into the directory with no server behind it, so nothing sends a
        // heartbeat for it after the start time.
        directory.Register(new GameServerEntry("silent", "127.0.0.1", 1, 10), start);
        // The directory hands the factory an order number for the new room. The entry names
        // "silent" as its server, which ties the room's life to that server's.
        Assert.True(directory.TryAdd(order => new DirectoryRoom("silent room", "coop", "", "silent", "someone", order, 2, true, true, false, 1,
            new Dictionary<string, object?>(), new HashSet<string>())));

        for (var second = 1; second <= 5; second++)
        {
            rooms.DirectoryClock.Advance(TimeSpan.FromSeconds(1));
            var now = rooms.DirectoryClock.GetUtcNow();
            // Each second's heartbeat must land before the clock moves on. Advancing five seconds
            // without these waits could leave game-1 looking as silent as the other server.
            RawRoomService.Until(() => directory.Servers().Single(server => server.Server.Id == "game-1").LastHeartbeat == now, $"the heartbeat at {second} s");
        }

        RawRoomService.Until(() => directory.Server("silent") is null, "the silent server's drop");
        Assert.Null(directory.Find("silent room"));
        // Only the silent server is gone: game-1, seen at each of the five seconds, stays.
        Assert.Equal(["game-1"], directory.Servers().Select(server => server.Server.Id));
    }

    [Fact]
    public void A_game_server_dropped_from_the_directory_disconnects_its_players_with_the_reason_and_comes_back_empty()
    {
        using var rooms = new RoomFixture();
        var player = rooms.Connect("player");
        rooms.Joined(player, () => player.CreateCoopRoom("coop-dropped"));
        DisconnectCause? lost = null;
        player.SetDisconnectedCallback(cause => lost = cause);

        // Removes the entry behind the game server's back. The server is still running and its
        // player still connected, so it has to find out by itself.
        rooms.Servers.Directory.Unregister("game-1");
        // One interval makes the next heartbeat due, which is when the server can notice that its
        // entry is gone.
        rooms.DirectoryClock.Advance(DirectoryHeartbeat.Interval);

        rooms.WaitFor(() => lost is not null, "the disconnection");
        Assert.Equal(DisconnectCause.DisconnectByServer, lost);
        RawRoomService.Until(() => rooms.Servers.Directory.Server("game-1") is not null, "the game server's return");
        // The server is registered again, but the room of the disconnected player must not return
        // with it.
        Assert.Empty(rooms.Servers.Directory.Rooms());
    }

    [Fact]
    public void Rooms_asked_for_before_the_first_is_made_still_spread_over_the_game_servers()
    {
        using var accounts = new SqliteServiceDatabase(null);
        var clock = new RoomClock();
        var tokens = new IdentityTokens(accounts, new CloudOptions(), clock);
        using var servers = RoomServers.Start(IPAddress.Loopback, tokens, gameServers: 2, clock: clock);
        var ports = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Each creator asks the master for a room and leaves at the end of the pass without
            // entering the game server it was sent to, so no room is ever made.
            using var creator = RawRoomClient.Greeted(servers.Master.Port, tokens.SignInAnonymously().IdToken, out _);
            creator.Send(RoomMessageKind.CreateRoom, writer => WriteCreate(writer, $"burst-{i}"));
            var sent = creator.Expect(RoomMessageKind.GameServer);
            // The message holds the host before the port, so the host is read only to get past it.
            sent.ReadString();
            ports.Add(sent.ReadInt());
        }

        Assert.Empty(servers.Directory.Rooms());
        // Four requests over two servers must give each port twice. As the directory is still
        // empty, the room counts in it can't produce this spread; the master has to reckon with
        // players it has already sent.
        Assert.Equal([2, 2], ports.GroupBy(port => port).Select(group => group.Count()));
    }

    [Theory]
    [InlineData(RoomRole.Master, "", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=", "Rooms:Directory")]
    [InlineData(RoomRole.Game, "Host=127.0.0.1", "", "Rooms:TicketKey")]
    public void A_split_room_server_without_its_directory_or_its_shared_key_does_not_start(RoomRole role, string directory, string key, string named)
    {
        var options = new RoomServerOptions { Role = role, Directory = directory, TicketKey = key };
        var refused = Assert.Throws<InvalidOperationException>(() => RoomServer.StartForRole(IPAddress.Loopback, tokens: null, options, TimeProvider.System));
        // The message must name the setting that is missing, so whoever starts the server knows
        // which one to supply.
        Assert.Contains(named, refused.Message);
    }

    /// <summary>
    /// Ways to reach a game server without a right to the seat. All but OtherRoom are turned away
    /// on entry; OtherRoom enters with a good ticket and is refused only when it asks for a room
    /// the ticket isn't for.
    /// </summary>
    public enum BadTicket
    {
        Forged,
        Expired,
        TakenBefore,
        OtherRoom,
        None,
    }

    [Theory]
    [InlineData(BadTicket.Forged, RoomReturnCodes.InvalidAuthentication)]
    [InlineData(BadTicket.Expired, RoomReturnCodes.AuthenticationExpired)]
    [InlineData(BadTicket.TakenBefore, RoomReturnCodes.InvalidAuthentication)]
    [InlineData(BadTicket.OtherRoom, RoomReturnCodes.InvalidOperation)]
    [InlineData(BadTicket.None, RoomReturnCodes.InvalidAuthentication)]
    public void A_game_server_gives_no_seat_without_a_valid_ticket_for_the_room(BadTicket bad, short refusal)
    {
        using var accounts = new SqliteServiceDatabase(null);
        var clock = new RoomClock();
        var tokens = new IdentityTokens(accounts, new CloudOptions(), clock);
        using var servers = RoomServers.Start(IPAddress.Loopback, tokens, gameServers: 1, clock: clock);
        var user = tokens.SignInAnonymously();
        using var master = RawRoomClient.Greeted(servers.Master.Port, user.IdToken, out _);
        // The master issues the ticket for the room "wanted", and the cases below misuse that one
        // ticket.
        master.Send(RoomMessageKind.CreateRoom, writer => WriteCreate(writer, "wanted"));
        var sent = master.Expect(RoomMessageKind.GameServer);
        Assert.Equal("127.0.0.1", sent.ReadString());
        var port = sent.ReadInt();
        var ticket = sent.ReadBytes();
        Assert.Equal(servers.GameServers[0].Port, port);
        using var game = new RawRoomClient(port);
        game.WaitConnected();

        switch (bad)
        {
            case BadTicket.Forged:
                // Flips a single bit, so the ticket keeps its length and differs in one byte only.
                ticket[5] ^= 1;
                break;
            case BadTicket.Expired:
                // The servers share this clock. Moving it by exactly the lifetime is enough: a
                // ticket is already expired at that age.
                clock.Advance(RoomTickets.Lifetime);
                break;
            case BadTicket.TakenBefore:
                using (var earlier = new RawRoomClient(port))
                {
                    earlier.WaitConnected();
                    earlier.Send(RoomMessageKind.EnterGameServer, writer => writer.WriteBytes(ticket));
                    // Waiting for the welcome makes sure the ticket has been used before the
                    // second client presents it; otherwise the two could race.
                    Assert.Equal(user.UserId, earlier.Expect(RoomMessageKind.Welcome).ReadString());
                }
                break;
        }
        if (bad == BadTicket.None)
        {
            // Greets the game server as one would the master, with a genuine identity token. That
            // proves who the user is but not that the master sent them here.
            game.Send(RoomMessageKind.Hello, writer =>
            {
                writer.WriteString(user.IdToken);
                writer.WriteString("raw");
                writer.WriteString("");
            });
        }
        else
        {
            game.Send(RoomMessageKind.EnterGameServer, writer => writer.WriteBytes(ticket));
        }
        if (bad == BadTicket.OtherRoom)
        {
            Assert.Equal(user.UserId, game.Expect(RoomMessageKind.Welcome).ReadString());
            game.Send(RoomMessageKind.CreateRoom, writer => WriteCreate(writer, "another"));
            Assert.Equal(refusal, game.Refusal(RoomMessageKind.CreateRoomFailed).Code);
            // Asking for the right room after the wrong one is refused as well, so one entry
            // doesn't allow trying names until one fits.
            game.Send(RoomMessageKind.CreateRoom, writer => WriteCreate(writer, "wanted"));
            Assert.Equal(RoomReturnCodes.InvalidOperation, game.Refusal(RoomMessageKind.CreateRoomFailed).Code);
        }
        else
        {
            // These cases end the connection itself, so the code is read from the close and not
            // from a failure message.
            Assert.Equal(refusal, game.ClosedWith());
        }
        // Whatever the case, no room may have been made, not even the one the ticket was for.
        Assert.Empty(servers.Directory.Rooms());
    }

    /// <summary>
    /// Writes the body of a room creation in the order the service reads it: room name, options,
    /// lobby, then the joining player's data. The fields carry no names on the wire, so changing
    /// the order changes their meaning.
    /// </summary>
    private static void WriteCreate(WireWriter writer, string room)
    {
        writer.WriteString(room);
        new RoomOptionsWire(2, true, true, 0, 0, new(), [], []).Write(writer);
        writer.WriteString("lobby");
        new JoinData("raw", new()).Write(writer);
    }
}

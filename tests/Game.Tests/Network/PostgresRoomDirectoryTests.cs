/*
 * Checks that separate PostgresRoomDirectory instances on one database schema come to show the
 * same servers and rooms. One test runs a master and a game server over two such copies and seats
 * real socket clients through Seated; the other writes a large batch directly. A change made
 * through one copy reaches the other with a delay, so each step waits with RawRoomService.Until
 * before the next one relies on it.
 */
using System.Net;
using System.Security.Cryptography;
using Game.Tests.Services;
using LocalServices.Cloud;
using LocalServices.Rooms;
using LocalServices.Storage;
using Wire;

namespace Game.Tests.Network;

[ServicesHost]
public sealed class PostgresRoomDirectoryTests
{
    [PostgresFact]
    public void A_master_and_a_game_server_on_two_copies_of_one_database_directory_seat_players_and_drop_a_silent_server()
    {
        var storage = TestStorage.NewSchema();
        using var accounts = new SqliteServiceDatabase(null);
        var clock = new RoomClock();
        var tokens = new IdentityTokens(accounts, new CloudOptions(), clock);
        // Both servers need the same ticket key, because the game server has to accept the tickets
        // the master hands out.
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        using var gameDirectory = new PostgresRoomDirectory(storage.ConnectionString!);
        using var masterDirectory = new PostgresRoomDirectory(storage.ConnectionString!);
        using var game = RoomServer.StartGame(IPAddress.Loopback, "game-1", "127.0.0.1", gameDirectory, new RoomTickets(key, clock), clock: clock);
        using var master = RoomServer.StartMaster(IPAddress.Loopback, tokens, masterDirectory, new RoomTickets(key, clock), clock: clock);
        // The master can send a client to the game server only after its own copy lists that
        // server.
        RawRoomService.Until(() => masterDirectory.Server("game-1") is not null, "the game server on the master's copy");

        using var creator = Seated(master.Port, tokens.SignInAnonymously(), RoomMessageKind.CreateRoom, "shared");
        // The guest asks the master for this room by name, so the room must have reached the
        // master's copy first.
        RawRoomService.Until(() => masterDirectory.Find("shared") is { ActiveCount: 1 }, "the room on the master's copy");
        using var guest = Seated(master.Port, tokens.SignInAnonymously(), RoomMessageKind.JoinRoom, "shared");
        creator.Expect(RoomMessageKind.PlayerEntered);
        RawRoomService.Until(() => masterDirectory.Find("shared") is { ActiveCount: 2, IsFull: true }, "the full room on the master's copy");

        // Only an entry, last heard from ten seconds ago, with no running server behind it to
        // renew it.
        masterDirectory.Register(new GameServerEntry("silent", "127.0.0.1", 1, 10), clock.GetUtcNow() - TimeSpan.FromSeconds(10));
        Assert.True(masterDirectory.TryAdd(order => new DirectoryRoom("silent room", "lobby", "", "silent", "someone", order, 2, true, true, false, 1,
            new Dictionary<string, object?> { ["bet"] = 5 }, new HashSet<string> { "someone" })));
        // The room must be seen on this copy first; otherwise its later absence would prove
        // nothing about the drop.
        RawRoomService.Until(() => gameDirectory.Find("silent room")?.Listed["bet"] is 5, "the silent room on the game server's copy");
        // Moving the shared clock by one interval makes the heartbeat due. The running game server
        // stays listed, while the silent one goes together with its room.
        clock.Advance(DirectoryHeartbeat.Interval);
        RawRoomService.Until(() => gameDirectory.Server("silent") is null && gameDirectory.Find("silent room") is null, "the silent server's drop");
        Assert.Equal(["game-1"], gameDirectory.Servers().Select(server => server.Server.Id));
        Assert.NotNull(gameDirectory.Find("shared"));
    }

    [PostgresFact]
    public void A_batch_of_changes_too_long_for_one_notice_reaches_the_other_copy_whole()
    {
        var storage = TestStorage.NewSchema();
        using var writing = new PostgresRoomDirectory(storage.ConnectionString!);
        using var reading = new PostgresRoomDirectory(storage.ConnectionString!);
        writing.Register(new GameServerEntry("game-1", "127.0.0.1", 1, 1000), DateTimeOffset.UnixEpoch);
        // Each name has 109 characters, so 300 names alone come to 32,700, well beyond the 8000
        // bytes that bound a PostgreSQL NOTIFY payload by default.
        var names = Enumerable.Range(0, 300).Select(i => $"room-{i:D3}-" + new string('x', 100)).ToList();
        foreach (var name in names)
        {
            Assert.True(writing.TryAdd(order => Room(name, order, players: 1)));
        }
        RawRoomService.Until(() => reading.Rooms().Count == names.Count, "the new rooms on the other copy");

        // One batch mixes both kinds of change: the first 150 rooms go to two players and keep
        // their order number, and the other 150 are removed by a null room.
        writing.Apply("game-1", [
            .. names.Take(150).Select(name => new DirectoryChange(name, Room(name, writing.Find(name)!.Order, players: 2))),
            .. names.Skip(150).Select(name => new DirectoryChange(name, null)),
        ]);

        // Count and contents are tested on the same list, so a half-applied batch can't satisfy
        // the wait.
        RawRoomService.Until(() => reading.Rooms() is { Count: 150 } rooms && rooms.All(room => room.ActiveCount == 2), "the whole batch on the other copy");
        Assert.Equal(names.Take(150), reading.Rooms().Select(room => room.Name));
    }

    /// <summary>
    /// The capacity is 2, so a room counts as full exactly when it is given two players.
    /// </summary>
    private static DirectoryRoom Room(string name, long order, int players) =>
        new(name, "lobby", "", "game-1", "creator", order, 2, true, true, players == 2, players, new Dictionary<string, object?>(), new HashSet<string>());

    /// <summary>A raw client of the user sent by the master to the game server and seated there by the request for the room.</summary>
    private static RawRoomClient Seated(int masterPort, CloudSession user, RoomMessageKind request, string room)
    {
        using var onMaster = RawRoomClient.Greeted(masterPort, user.IdToken, out _);
        onMaster.Send(request, writer => WriteRequest(writer, request, room));
        // The answer is read strictly in order: a string that is skipped, the port, then the
        // ticket bytes that are passed on to the game server.
        var sent = onMaster.Expect(RoomMessageKind.GameServer);
        sent.ReadString();
        var client = new RawRoomClient(sent.ReadInt());
        client.WaitConnected();
        client.Send(RoomMessageKind.EnterGameServer, writer => writer.WriteBytes(sent.ReadBytes()));
        Assert.Equal(user.UserId, client.Expect(RoomMessageKind.Welcome).ReadString());
        // The request is sent a second time because the master only chose the server; the seat is
        // given by the game server.
        client.Send(request, writer => WriteRequest(writer, request, room));
        client.ReadJoined();
        return client;
    }

    private static void WriteRequest(WireWriter writer, RoomMessageKind request, string room)
    {
        writer.WriteString(room);
        // Only a create request carries room options and a lobby name, between the room name and
        // the join data. The order must match what the server reads.
        if (request == RoomMessageKind.CreateRoom)
        {
            new RoomOptionsWire(2, true, true, 0, 0, new(), [], []).Write(writer);
            writer.WriteString("lobby");
        }
        new JoinData("raw", new()).Write(writer);
    }
}

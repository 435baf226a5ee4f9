/*
 * Checks how DirectoryWriter passes a game server's room changes on to the shared room directory.
 * Update holds a change back until the flush interval has passed or a batch is full, while
 * WriteNow goes through at once and outranks older changes of the same room. Each test adds rooms
 * to an in-memory directory, queues changes and moves a fake clock to trigger the write.
 */
using LocalServices.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Network;

/// <summary>A game server's writer of room changes over an in-memory directory, on a clock the test moves.</summary>
public sealed class DirectoryWriterTests : IDisposable
{
    /// <summary>
    /// Time stands still until a test advances it, so a flush at the interval can be checked to the
    /// tick.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly InMemoryRoomDirectory _directory = new();
    private readonly DirectoryWriter _writer;

    public DirectoryWriterTests()
    {
        _directory.Register(new GameServerEntry("game-1", "127.0.0.1", 1, 100_000), _clock.GetUtcNow());
        _writer = new DirectoryWriter(_directory, "game-1", _clock);
    }

    [Fact]
    public void Changes_are_written_together_at_the_interval_each_room_as_it_last_stood_while_one_asked_for_at_once_goes_at_once()
    {
        foreach (var name in new[] { "a", "b", "c" })
        {
            Assert.True(_directory.TryAdd(order => Room(name, order)));
        }

        _writer.Update(Room("a", 1, players: 2));
        // The later change of the same room replaces the waiting one, so "a" ends up closed with 2
        // players.
        _writer.Update(Room("a", 1, players: 2, open: false));
        _writer.Update(Room("b", 2, players: 2));
        // A null room removes "b" from the directory at once. It must also drop the update of "b"
        // queued above, or the flush would bring the room back.
        _writer.WriteNow(new DirectoryChange("b", null));
        _writer.Update(Room("c", 3, players: 2));
        Assert.Equal(["a", "c"], _directory.Rooms().Select(room => room.Name));
        // One tick before the interval nothing has been flushed, so both remaining rooms still
        // show their first player count of 1.
        _clock.Advance(DirectoryWriter.FlushInterval - TimeSpan.FromTicks(1));
        Assert.Equal([1, 1], _directory.Rooms().Select(room => room.ActiveCount));

        _clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal(["a", "c"], _directory.Rooms().Select(room => room.Name));
        Assert.Equal((2, false, true), (_directory.Find("a")!.ActiveCount, _directory.Find("a")!.IsOpen, _directory.Find("a")!.IsFull));
        Assert.Equal((2, true), (_directory.Find("c")!.ActiveCount, _directory.Find("c")!.IsOpen));
    }

    [Fact]
    public void A_full_batch_is_written_without_waiting_for_the_interval()
    {
        for (var i = 0; i < DirectoryWriter.BatchSize; i++)
        {
            var name = $"room-{i}";
            _directory.TryAdd(order => Room(name, order));
        }
        foreach (var room in _directory.Rooms())
        {
            _writer.Update(room with { ActiveCount = 2, IsFull = true });
        }

        // The clock is not moved here, so the write can come from the full batch alone. The test
        // polls for it, as the write need not be done when Update returns.
        RawRoomService.Until(() => _directory.Rooms().All(room => room.IsFull), "the full batch's write");
    }

    [Fact]
    public void A_change_written_at_once_is_not_undone_by_an_older_change_of_the_room_still_to_be_written()
    {
        _directory.TryAdd(order => Room("seat", order));
        _writer.Update(Room("seat", 1, players: 1, open: false));

        // The queued change says 1 player and closed, this newer one 2 players and open. The flush
        // that follows must leave the newer state in place.
        _writer.WriteNow(new DirectoryChange("seat", Room("seat", 1, players: 2)));
        _clock.Advance(DirectoryWriter.FlushInterval);

        Assert.Equal((2, true), (_directory.Find("seat")!.ActiveCount, _directory.Find("seat")!.IsOpen));
    }

    [Fact]
    public void Changes_written_after_the_server_was_dropped_bring_none_of_its_rooms_back_nor_touch_another_server_s_room()
    {
        _directory.TryAdd(order => Room("mine", order));
        _directory.Register(new GameServerEntry("game-2", "127.0.0.1", 2, 10), _clock.GetUtcNow());
        Assert.True(_directory.TryAdd(order => Room("theirs", order) with { ServerId = "game-2" }));
        _writer.Update(Room("mine", 1, players: 2));
        // Room() fills in game-1 as the server, so this change claims a room that the directory
        // holds for game-2 and has to be ignored.
        _writer.Update(Room("theirs", 2, players: 2));

        // Unregistering the server takes its rooms out of the directory while a change of "mine"
        // is still queued.
        _directory.Unregister("game-1");
        _clock.Advance(DirectoryWriter.FlushInterval);

        Assert.Null(_directory.Find("mine"));
        Assert.Equal(("game-2", 1), (_directory.Find("theirs")!.ServerId, _directory.Find("theirs")!.ActiveCount));
    }

    public void Dispose() => _writer.Dispose();

    /// <summary>
    /// Builds a room of game-1 that counts as full from 2 players on. The order has to match the
    /// one the directory gave when the room was added, so the tests pass 1, 2, 3 in the order of
    /// adding.
    /// </summary>
    private static DirectoryRoom Room(string name, long order, int players = 1, bool open = true) =>
        new(name, "coop", "", "game-1", "creator-" + name, order, 2, open, true, players >= 2, players,
            new Dictionary<string, object?>(), new HashSet<string>());
}

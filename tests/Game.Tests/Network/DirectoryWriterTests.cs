using LocalServices.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Network;

/// <summary>A game server's writer of room changes over an in-memory directory, on a clock the test moves.</summary>
public sealed class DirectoryWriterTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly InMemoryRoomDirectory _directory = new();
    private readonly DirectoryWriter _writer;

    public DirectoryWriterTests()
    {
        _directory.Register(new GameServerEntry("game-1", "127.0.0.1", 1, 100_000), _clock.GetUtcNow());
        _writer = new DirectoryWriter(_directory, "game-1", _clock);
    }

    [Fact]
    public void A_new_room_is_listed_at_once_and_later_changes_are_written_together_at_the_interval_each_as_it_last_stood()
    {
        foreach (var name in new[] { "a", "b", "c" })
        {
            Assert.True(_writer.TryAdd(name, order => Room(name, order)));
        }
        Assert.Equal(["a", "b", "c"], _directory.Rooms().Select(room => room.Name));
        Assert.False(_writer.TryAdd("a", order => Room("a", order)));

        _writer.Update(Room("a", _directory.Find("a")!.Order, players: 2));
        _writer.Update(Room("a", _directory.Find("a")!.Order, players: 2, open: false));
        _writer.Remove("b");
        _writer.Update(Room("c", _directory.Find("c")!.Order, players: 2));
        _clock.Advance(DirectoryWriter.FlushInterval - TimeSpan.FromTicks(1));
        Assert.Equal([1, 1, 1], _directory.Rooms().Select(room => room.ActiveCount));

        _clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal(["a", "c"], _directory.Rooms().Select(room => room.Name));
        Assert.Equal((2, false, true), (_directory.Find("a")!.ActiveCount, _directory.Find("a")!.IsOpen, _directory.Find("a")!.IsFull));
        Assert.Equal((2, true), (_directory.Find("c")!.ActiveCount, _directory.Find("c")!.IsOpen));
    }

    [Fact]
    public void A_full_batch_is_written_without_waiting_for_the_interval()
    {
        var names = Enumerable.Range(0, DirectoryWriter.BatchSize).Select(i => $"room-{i}").ToList();
        foreach (var name in names)
        {
            _writer.TryAdd(name, order => Room(name, order));
        }
        foreach (var room in _directory.Rooms())
        {
            _writer.Update(room with { ActiveCount = 2, IsFull = true });
        }

        RawRoomService.Until(() => _directory.Rooms().All(room => room.IsFull), "the full batch's write");
    }

    [Fact]
    public void A_room_made_again_under_the_name_of_a_removal_not_yet_written_is_added_and_stays()
    {
        _writer.TryAdd("again", order => Room("again", order));
        _writer.Remove("again");

        Assert.True(_writer.TryAdd("again", order => Room("again", order, players: 2)));
        _clock.Advance(DirectoryWriter.FlushInterval);

        Assert.Equal(2, _directory.Find("again")?.ActiveCount);
    }

    [Fact]
    public void Changes_written_after_the_server_was_dropped_bring_none_of_its_rooms_back_nor_touch_another_server_s_room()
    {
        _writer.TryAdd("mine", order => Room("mine", order));
        _directory.Register(new GameServerEntry("game-2", "127.0.0.1", 2, 10), _clock.GetUtcNow());
        Assert.True(_directory.TryAdd(order => Room("theirs", order) with { ServerId = "game-2" }));
        _writer.Update(Room("mine", 1, players: 2));
        _writer.Update(Room("theirs", 2, players: 2));

        _directory.Unregister("game-1");
        _clock.Advance(DirectoryWriter.FlushInterval);

        Assert.Null(_directory.Find("mine"));
        Assert.Equal(("game-2", 1), (_directory.Find("theirs")!.ServerId, _directory.Find("theirs")!.ActiveCount));
    }

    public void Dispose() => _writer.Dispose();

    private static DirectoryRoom Room(string name, long order, int players = 1, bool open = true) =>
        new(name, "coop", "", "game-1", "creator-" + name, order, 2, open, true, players >= 2, players,
            new Dictionary<string, object?>(), new HashSet<string>());
}

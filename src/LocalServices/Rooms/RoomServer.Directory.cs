using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>A game server's place in the directory, once it registered; its heartbeat starts then.</summary>
    private volatile GameServerEntry? _directoryEntry;
    private DateTimeOffset _nextDirectoryBeat;

    /// <summary>A game server's writer of its room changes to the directory; none on a master or a server that stands alone.</summary>
    private readonly DirectoryWriter? _directoryWriter;

    /// <summary>A game server's heartbeat on its way to the directory, off the room thread: whether the directory still had it.</summary>
    private Task<bool>? _beating;

    /// <summary>
    /// Once per heartbeat interval of the directory's clock: a game server renews its place (off the room thread, so a
    /// busy room thread never holds its heartbeat back), and the master drops the game servers that stopped renewing
    /// theirs. A game server that finds itself dropped disconnects its players with the reason and lets its rooms go,
    /// then registers again, empty. A directory that cannot be reached is tried again at the next beat.
    /// </summary>
    private void KeepDirectory()
    {
        if (_split is null || (Role == RoomRole.Game && _directoryEntry is null))
        {
            return;
        }
        try
        {
            if (_beating is { IsCompleted: true } beat)
            {
                _beating = null;
                if (!beat.GetAwaiter().GetResult())
                {
                    LeaveDroppedRooms();
                    _split.Directory.Register(_directoryEntry!, _split.DirectoryClock.GetUtcNow());
                }
            }
            var now = _split.DirectoryClock.GetUtcNow();
            if (now < _nextDirectoryBeat)
            {
                return;
            }
            _nextDirectoryBeat = now + DirectoryHeartbeat.Interval;
            if (Role == RoomRole.Master)
            {
                foreach (var dropped in _split.Directory.Expire(now))
                {
                    Console.Error.WriteLine($"Room service: game server {dropped} stopped its heartbeat; it and its rooms left the directory.");
                }
            }
            else
            {
                _beating ??= Task.Run(() => _split.Directory.Heartbeat(_split.ServerId, now));
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Room service: the room directory could not be reached: {exception.Message}");
        }
    }

    /// <summary>The directory dropped this game server: its players are told why and disconnected, and its rooms go.</summary>
    private void LeaveDroppedRooms()
    {
        Console.Error.WriteLine($"Room service: game server {_split!.ServerId} was dropped from the room directory; its {_rooms.Count} rooms close.");
        foreach (var session in _sessionsByUser.Values.ToList())
        {
            Close(session, RoomReturnCodes.GameServerDropped, "The game server was dropped from the room directory; its rooms are gone.");
        }
        foreach (var room in _rooms.Values.ToList())
        {
            RemoveRoom(room);
        }
    }

    /// <summary>The rooms a lobby lists and matches, in creation order: the directory's on a master, this server's own otherwise.</summary>
    private IEnumerable<DirectoryRoom> KnownRooms() =>
        Role == RoomRole.Master ? _split!.Directory.Rooms() : _rooms.Values.OrderBy(room => room.Order).Select(Describe);

    private DirectoryRoom Describe(ServerRoom room) =>
        new(room.Name, room.Lobby, room.AppVersion, _split?.ServerId ?? string.Empty, room.CreatorUserId, room.Order, room.MaxPlayers,
            room.IsOpen, room.IsVisible, room.IsFull, room.ActiveCount, room.ListedProperties(), room.Players.Select(player => player.UserId).ToHashSet(StringComparer.Ordinal));

    /// <summary>
    /// A new room in the creation order with its creator in it (not yet told); a game server adds it so to the directory,
    /// listed at once, and none comes when the directory has a room of that name.
    /// </summary>
    private (ServerRoom Room, ServerPlayer Creator)? NewRoom(string name, string lobby, RoomClientSession creator, RoomOptionsWire options, JoinData join)
    {
        ServerRoom? room = null;
        ServerPlayer? player = null;
        DirectoryRoom WithCreator(long order)
        {
            room = new ServerRoom(name, lobby, creator.UserId!, options, _options.MaxPlayersPerRoom, order) { AppVersion = creator.AppVersion };
            player = room.AddPlayer(creator, join);
            return Describe(room);
        }
        if (Role != RoomRole.Game)
        {
            WithCreator(++_roomOrder);
            return (room!, player!);
        }
        return _directoryWriter!.TryAdd(name, WithCreator) ? (room!, player!) : null;
    }

    /// <summary>A game server tells the directory, with its next batch of changes, what changed in a room it still holds.</summary>
    private void Publish(ServerRoom room)
    {
        if (_directoryWriter is not null && _rooms.ContainsKey(room.Name))
        {
            _directoryWriter.Update(Describe(room));
        }
    }

    /// <summary>A game server takes a room it no longer holds out of the directory with its next batch of changes.</summary>
    private void Unpublish(ServerRoom room) => _directoryWriter?.Remove(room.Name);
}

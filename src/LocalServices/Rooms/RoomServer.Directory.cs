using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>A game server's place in the directory, once it registered; its heartbeat starts then.</summary>
    private volatile GameServerEntry? _directoryEntry;
    private DateTimeOffset _nextDirectoryBeat;

    /// <summary>
    /// Once per heartbeat interval of the directory's clock: a game server renews its place, and the master drops the
    /// game servers that stopped renewing theirs. A game server that finds itself dropped disconnects its players with
    /// the reason and lets its rooms go, then registers again, empty. A directory that cannot be reached is tried again
    /// at the next beat.
    /// </summary>
    private void KeepDirectory()
    {
        if (_split is null || (Role == RoomRole.Game && _directoryEntry is null))
        {
            return;
        }
        var now = _split.DirectoryClock.GetUtcNow();
        if (now < _nextDirectoryBeat)
        {
            return;
        }
        _nextDirectoryBeat = now + DirectoryHeartbeat.Interval;
        try
        {
            if (Role == RoomRole.Master)
            {
                foreach (var dropped in _split.Directory.Expire(now))
                {
                    Console.Error.WriteLine($"Room service: game server {dropped} stopped its heartbeat; it and its rooms left the directory.");
                }
            }
            else if (!_split.Directory.Heartbeat(_split.ServerId, now))
            {
                LeaveDroppedRooms();
                _split.Directory.Register(_directoryEntry!, now);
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

    /// <summary>A new room in the creation order; a game server adds it to the directory, and none comes when the directory has a room of that name.</summary>
    private ServerRoom? NewRoom(string name, string lobby, string creator, RoomOptionsWire options, string appVersion)
    {
        if (Role != RoomRole.Game)
        {
            return new ServerRoom(name, lobby, creator, options, _options.MaxPlayersPerRoom, ++_roomOrder) { AppVersion = appVersion };
        }
        ServerRoom? room = null;
        var added = _split!.Directory.TryAdd(order =>
            Describe(room = new ServerRoom(name, lobby, creator, options, _options.MaxPlayersPerRoom, order) { AppVersion = appVersion }));
        return added ? room : null;
    }

    /// <summary>A game server tells the directory what changed in a room it still holds.</summary>
    private void Publish(ServerRoom room)
    {
        if (Role == RoomRole.Game && _rooms.ContainsKey(room.Name))
        {
            _split!.Directory.Update(Describe(room));
        }
    }

    /// <summary>A game server takes a room it no longer holds out of the directory.</summary>
    private void Unpublish(ServerRoom room)
    {
        if (Role == RoomRole.Game)
        {
            _split!.Directory.Remove(room.Name, _split.ServerId);
        }
    }
}

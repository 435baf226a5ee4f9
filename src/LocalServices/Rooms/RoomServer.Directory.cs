using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>A game server's place in the directory, once it registered; its heartbeat starts then.</summary>
    private GameServerEntry? _directoryEntry;
    private DateTimeOffset _nextDirectoryBeat;

    /// <summary>A game server's writer of its room changes to the directory; none on a master or a server that stands alone.</summary>
    private readonly DirectoryWriter? _directoryWriter;

    /// <summary>A game server's heartbeat, on a timer of the directory's clock: a busy room thread never holds it back.</summary>
    private ITimer? _heartbeat;
    private int _beating;

    /// <summary>Set by a heartbeat that found this game server gone from the directory, for the room thread to act on.</summary>
    private volatile bool _dropped;

    /// <summary>Renews the game server's place in the directory once per heartbeat interval from now on.</summary>
    private void StartHeartbeat() =>
        _heartbeat = _split!.DirectoryClock.CreateTimer(_ => Beat(), null, DirectoryHeartbeat.Interval, DirectoryHeartbeat.Interval);

    /// <summary>One heartbeat, skipped while the one before is still on its way; a directory that cannot be reached is tried again at the next.</summary>
    private void Beat()
    {
        if (Interlocked.Exchange(ref _beating, 1) == 1)
        {
            return;
        }
        try
        {
            if (!_split!.Directory.Heartbeat(_split.ServerId, _split.DirectoryClock.GetUtcNow()))
            {
                _dropped = true;
                _arrived.Set();
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Room service: the room directory could not be reached: {exception.Message}");
        }
        finally
        {
            Volatile.Write(ref _beating, 0);
        }
    }

    /// <summary>
    /// On the room thread: a game server that a heartbeat found dropped disconnects its players with the reason and lets
    /// its rooms go, then registers again, empty; a master, once per heartbeat interval of the directory's clock, drops
    /// the game servers that stopped renewing their place. A directory that cannot be reached is tried again later.
    /// </summary>
    private void KeepDirectory()
    {
        if (_split is null)
        {
            return;
        }
        try
        {
            if (Role == RoomRole.Game)
            {
                if (_dropped)
                {
                    _dropped = false;
                    LeaveDroppedRooms();
                    _split.Directory.Register(_directoryEntry!, _split.DirectoryClock.GetUtcNow());
                }
                return;
            }
            var now = _split.DirectoryClock.GetUtcNow();
            if (now < _nextDirectoryBeat)
            {
                return;
            }
            _nextDirectoryBeat = now + DirectoryHeartbeat.Interval;
            foreach (var dropped in _split.Directory.Expire(now))
            {
                Console.Error.WriteLine($"Room service: game server {dropped} stopped its heartbeat; it and its rooms left the directory.");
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
            RemoveRoom(room, unpublish: false);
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
        return _split!.Directory.TryAdd(WithCreator) ? (room!, player!) : null;
    }

    /// <summary>A game server tells the directory, with its next batch of changes, what changed in a room it still holds.</summary>
    private void Publish(ServerRoom room)
    {
        if (_directoryWriter is not null && _rooms.ContainsKey(room.Name))
        {
            _directoryWriter.Update(Describe(room));
        }
    }

    /// <summary>
    /// A game server writes a change of a room's players (a seat taken or given up) to the directory at once, so the
    /// master matches and admits by the room as it is.
    /// </summary>
    private void PublishPlayers(ServerRoom room)
    {
        if (_directoryWriter is not null && _rooms.ContainsKey(room.Name))
        {
            _directoryWriter.WriteNow(new DirectoryChange(room.Name, Describe(room)));
        }
    }

    /// <summary>A game server takes a room it no longer holds out of the directory at once.</summary>
    private void Unpublish(ServerRoom room) => _directoryWriter?.WriteNow(new DirectoryChange(room.Name, null));
}

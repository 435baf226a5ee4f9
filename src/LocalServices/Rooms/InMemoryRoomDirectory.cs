/*
 * Keeps servers, heartbeats and rooms in three dictionaries under one lock, so that each call sees
 * and leaves them consistent. Register must come before Heartbeat, and Expire or Unregister ends a
 * server through Drop, which also clears its rooms. Rooms enter through TryAdd, which numbers them
 * here, or through Restore, which takes a room already numbered elsewhere. PostgresRoomDirectory
 * uses an instance as its local copy and feeds it with Restore and Forget.
 */
namespace LocalServices.Rooms;

/// <summary>The room directory of one process: the master and the game servers it starts share it in memory.</summary>
public sealed class InMemoryRoomDirectory : IRoomDirectory
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, GameServerEntry> _servers = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same keys as _servers: Register sets both and Drop removes both, so Servers can
    /// index it without a check.
    /// </summary>
    private readonly Dictionary<string, DateTimeOffset> _heartbeats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DirectoryRoom> _rooms = new(StringComparer.Ordinal);
    /// <summary>
    /// The last order given out, so the first room added gets 1. Restore leaves it alone.
    /// </summary>
    private long _order;

    public void Register(GameServerEntry server, DateTimeOffset now)
    {
        lock (_lock)
        {
            _servers[server.Id] = server;
            _heartbeats[server.Id] = now;
        }
    }

    public bool Heartbeat(string serverId, DateTimeOffset now)
    {
        lock (_lock)
        {
            // Without this check a late beat of a dropped server would leave a heartbeat that
            // belongs to no server.
            if (!_servers.ContainsKey(serverId))
            {
                return false;
            }
            _heartbeats[serverId] = now;
            return true;
        }
    }

    public IReadOnlyList<string> Expire(DateTimeOffset now)
    {
        lock (_lock)
        {
            // A server silent for exactly three seconds stays; only a longer silence drops it. The
            // list is built before the loop, because a lazy query would run again after the drops
            // and find nothing.
            var expired = _heartbeats.Where(beat => now - beat.Value > DirectoryHeartbeat.Expiry).Select(beat => beat.Key).ToList();
            foreach (var serverId in expired)
            {
                Drop(serverId);
            }
            return expired;
        }
    }

    public void Unregister(string serverId)
    {
        lock (_lock)
        {
            Drop(serverId);
        }
    }

    private void Drop(string serverId)
    {
        _servers.Remove(serverId);
        _heartbeats.Remove(serverId);
        // ToList gathers the matches first, so that the dictionary is not changed while it is
        // being enumerated.
        foreach (var room in _rooms.Values.Where(room => room.ServerId == serverId).ToList())
        {
            _rooms.Remove(room.Name);
        }
    }

    public GameServerEntry? LeastLoaded(IReadOnlyDictionary<string, int> coming)
    {
        lock (_lock)
        {
            // Counts rooms by server id; a server without rooms has no entry and counts as 0
            // below.
            var load = _rooms.Values.GroupBy(room => room.ServerId).ToDictionary(group => group.Key, group => group.Count());
            // Picks the lowest share of the bound, not the lowest count: 5 rooms and 1 coming of
            // 10 is 0.6, so a server with 50 of 100 (0.5) wins. Full servers are filtered out
            // before the division, which also keeps a bound of 0 out of it. Equal shares go to the
            // lower id, so the choice is repeatable.
            return _servers.Values
                .Select(server => (Server: server, Rooms: load.GetValueOrDefault(server.Id) + coming.GetValueOrDefault(server.Id)))
                .Where(entry => entry.Rooms < entry.Server.MaxRooms)
                .OrderBy(entry => (double)entry.Rooms / entry.Server.MaxRooms)
                .ThenBy(entry => entry.Server.Id, StringComparer.Ordinal)
                .Select(entry => entry.Server)
                .FirstOrDefault();
        }
    }

    public GameServerEntry? Server(string serverId)
    {
        lock (_lock)
        {
            return _servers.GetValueOrDefault(serverId);
        }
    }

    public IReadOnlyList<GameServerStatus> Servers()
    {
        lock (_lock)
        {
            return [.. _servers.Values.OrderBy(server => server.Id, StringComparer.Ordinal)
                .Select(server => new GameServerStatus(server, _heartbeats[server.Id], _rooms.Values.Count(room => room.ServerId == server.Id)))];
        }
    }

    public bool TryAdd(Func<long, DirectoryRoom> room)
    {
        lock (_lock)
        {
            // The callback runs inside the lock and is given the order the room would have. The
            // order is used up only when the name is free, so a refused room leaves no gap.
            var added = room(_order + 1);
            if (_rooms.ContainsKey(added.Name))
            {
                return false;
            }
            _order++;
            _rooms[added.Name] = added;
            return true;
        }
    }

    public void Apply(string serverId, IReadOnlyCollection<DirectoryChange> changes)
    {
        lock (_lock)
        {
            foreach (var change in changes)
            {
                // The owner check keeps a late change of one server from overwriting or removing a
                // room that now belongs to another.
                if (!_rooms.TryGetValue(change.Name, out var known) || known.ServerId != serverId)
                {
                    continue;
                }
                if (change.Room is { } room)
                {
                    _rooms[change.Name] = room;
                }
                else
                {
                    _rooms.Remove(change.Name);
                }
            }
        }
    }

    /// <summary>Sets the room as the shared directory holds it, whether or not this copy knew it.</summary>
    internal void Restore(DirectoryRoom room)
    {
        lock (_lock)
        {
            _rooms[room.Name] = room;
        }
    }

    /// <summary>Forgets the room the shared directory no longer holds.</summary>
    internal void Forget(string name)
    {
        lock (_lock)
        {
            _rooms.Remove(name);
        }
    }

    public DirectoryRoom? Find(string name)
    {
        lock (_lock)
        {
            return _rooms.GetValueOrDefault(name);
        }
    }

    public IReadOnlyList<DirectoryRoom> Rooms()
    {
        lock (_lock)
        {
            // Sorts into a new list, so the caller can walk it without the lock while rooms come
            // and go.
            return [.. _rooms.Values.OrderBy(room => room.Order)];
        }
    }
}

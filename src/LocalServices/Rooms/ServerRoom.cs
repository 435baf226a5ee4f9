using Wire;

namespace LocalServices.Rooms;

/// <summary>
/// A room: its options and properties, its players by actor number, the master, and the cache of its networked
/// objects (replayed to every player who joins or rejoins). Changed only by the room server's one thread.
/// </summary>
internal sealed class ServerRoom(string name, string lobby, string creatorUserId, RoomOptionsWire options, int maxPlayersPerRoom, long order)
{
    private int _lastActor;

    public string Name { get; } = name;

    public string Lobby { get; } = lobby;

    /// <summary>The user who created the room; its rooms count against that user's bound.</summary>
    public string CreatorUserId { get; } = creatorUserId;

    public long Order { get; } = order;

    /// <summary>The application version of the client that made the room.</summary>
    public string AppVersion { get; init; } = string.Empty;

    public byte MaxPlayers { get; } = options.MaxPlayers;

    public bool IsVisible { get; set; } = options.IsVisible;

    public bool IsOpen { get; set; } = options.IsOpen;

    public int PlayerTtl { get; set; } = options.PlayerTtl;

    public int EmptyRoomTtl { get; set; } = options.EmptyRoomTtl;

    public HashSet<string> LobbyKeys { get; } = new(options.LobbyProperties);

    /// <summary>The property keys every player may change; the others only the master client.</summary>
    public HashSet<string> OpenKeys { get; } = new(options.OpenProperties);

    public Dictionary<string, object?> Properties { get; } = new(options.Properties.Where(pair => pair.Value is not null));

    public RoomPlayers Players { get; } = new();

    public int MasterActor { get; set; }

    public RoomObjectCache Cache { get; } = new();

    /// <summary>When the last active player left; the room's time-to-live and the service's bound on it run from here.</summary>
    public DateTimeOffset MemberlessSince { get; set; }

    /// <summary>When the room's sweep is next due; none while no time-to-live of the room runs.</summary>
    public DateTimeOffset? SweepDue { get; set; }

    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var player in Players)
            {
                count += player.IsActive ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>The players the room holds: as many as it asked for, within the service's bound.</summary>
    public int Capacity { get; } = options.MaxPlayers == 0 ? maxPlayersPerRoom : Math.Min((int)options.MaxPlayers, maxPlayersPerRoom);

    public bool IsFull => Players.Count >= Capacity;

    public bool IsMaster(ServerPlayer player) => player.Actor == MasterActor;

    /// <summary>The active player of the lowest actor number; none when nobody is connected.</summary>
    public ServerPlayer? FirstActivePlayer()
    {
        foreach (var player in Players)
        {
            if (player.IsActive)
            {
                return player;
            }
        }
        return null;
    }

    public ServerPlayer AddPlayer(RoomClientSession session, JoinData join)
    {
        var player = new ServerPlayer(++_lastActor, session.UserId!) { NickName = join.NickName, Session = session };
        Merge(player.Properties, join.Properties);
        Players.Add(player);
        return player;
    }

    public ServerPlayer? FindByUser(string userId)
    {
        foreach (var player in Players)
        {
            if (player.UserId == userId)
            {
                return player;
            }
        }
        return null;
    }

    /// <summary>The listed properties a lobby shows and filters on.</summary>
    public Dictionary<string, object?> ListedProperties() =>
        Properties.Where(pair => LobbyKeys.Contains(pair.Key)).ToDictionary(pair => pair.Key, pair => pair.Value);

    /// <summary>Sets each changed key; a null value removes the key.</summary>
    public static void Merge(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                target.Remove(key);
            }
            else
            {
                target[key] = value;
            }
        }
    }

    public void WriteSnapshot(WireWriter writer, int localActor)
    {
        writer.WriteString(Name);
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        writer.WriteInt(PlayerTtl);
        writer.WriteInt(EmptyRoomTtl);
        writer.WriteTable(Properties);
        writer.WriteInt(MasterActor);
        writer.WriteInt(localActor);
        writer.WriteInt(Players.Count);
        foreach (var player in Players)
        {
            player.Write(writer);
        }
    }
}

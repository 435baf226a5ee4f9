namespace LocalServices.Rooms;

/// <summary>The room service's port and key, and the bounds it holds every client and the whole service to.</summary>
public sealed class RoomServerOptions
{
    /// <summary>The UDP port of the room service; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>What this process's room server does: <c>both</c> (alone, the default), <c>master</c> or <c>game</c>.</summary>
    public RoomRole Role { get; set; } = RoomRole.Both;

    /// <summary>The PostgreSQL connection string of the room directory a master and its game servers share.</summary>
    public string Directory { get; set; } = string.Empty;

    /// <summary>
    /// The key (base64, 16 bytes at least) a master signs room tickets with and its game servers check them with; every
    /// process of one split is given the same.
    /// </summary>
    public string TicketKey { get; set; } = string.Empty;

    /// <summary>A game server's id in the directory; <c>game-</c> and its port when none is given.</summary>
    public string ServerId { get; set; } = string.Empty;

    /// <summary>The host a master tells clients to reach this game server at; the listening address when none is given.</summary>
    public string PublicHost { get; set; } = string.Empty;

    /// <summary>
    /// How many sockets share the UDP port on Linux, each with a thread that receives and one that sends for its share
    /// of the clients; 0 picks one per four cores, two at least and four at most. Elsewhere one socket serves them all.
    /// </summary>
    public int Sockets { get; set; }

    /// <summary>The key clients give when they connect: the name of the wire format they speak.</summary>
    public string ConnectionKey { get; set; } = global::Wire.RoomConnectionKey.Current;

    /// <summary>Milliseconds without a packet after which a client counts as disconnected.</summary>
    public int DisconnectTimeoutMs { get; set; } = 5000;

    /// <summary>Connections the service holds at once; a further one is refused.</summary>
    public int MaxConnections { get; set; } = 5000;

    /// <summary>
    /// Connections from one IP address at once; a further one is refused. A greeted connection speaks for one signed-in
    /// user, who holds one at a time, so this bound is high enough for many players behind one shared address.
    /// </summary>
    public int MaxConnectionsPerAddress { get; set; } = 1024;

    /// <summary>Connections from one IP address at once that have not greeted yet; a further one is refused.</summary>
    public int MaxUngreetedConnectionsPerAddress { get; set; } = 32;

    /// <summary>The longest message a client may send, in bytes; a longer one is refused.</summary>
    public int MaxMessageBytes { get; set; } = 64 * 1024;

    /// <summary>The longest nickname, room name and lobby name, in bytes of UTF-8.</summary>
    public int MaxNameBytes { get; set; } = 128;

    /// <summary>Rooms the service holds at once.</summary>
    public int MaxRooms { get; set; } = 5000;

    /// <summary>Players a room holds at most; a room that asks for more, or for no limit, holds this many.</summary>
    public int MaxPlayersPerRoom { get; set; } = 64;

    /// <summary>Rooms one signed-in player may have created that still exist.</summary>
    public int MaxRoomsPerClient { get; set; } = 8;

    public int MaxRoomPropertyKeys { get; set; } = 64;

    /// <summary>The largest a room's property table may grow, in bytes as it travels.</summary>
    public int MaxRoomPropertyBytes { get; set; } = 16 * 1024;

    public int MaxPlayerPropertyKeys { get; set; } = 32;

    /// <summary>The largest a player's property table may grow, in bytes as it travels.</summary>
    public int MaxPlayerPropertyBytes { get; set; } = 4 * 1024;

    /// <summary>Messages per second a client may send besides its state streams (a second's worth may come at once); the excess is dropped and counted.</summary>
    public int MaxEventsPerSecond { get; set; } = 500;

    /// <summary>State messages per second a client may stream (a second's worth may come at once); the excess is dropped and counted.</summary>
    public int MaxStatesPerSecond { get; set; } = 2000;

    /// <summary>Networked objects a room keeps for players who join later.</summary>
    public int MaxCachedObjects { get; set; } = 1000;

    /// <summary>Rooms in one answer to a room list request.</summary>
    public int RoomListPageSize { get; set; } = 50;

    /// <summary>Reliable messages waiting for one client past which the service disconnects it.</summary>
    public int MaxSendQueue { get; set; } = 1024;

    /// <summary>Milliseconds a room lives on once none of its players is connected, whatever time-to-live it asked for.</summary>
    public int MaxMemberlessRoomTtlMs { get; set; } = 10 * 60 * 1000;

    /// <summary>The same settings on another port.</summary>
    public RoomServerOptions WithPort(int port)
    {
        var copy = (RoomServerOptions)MemberwiseClone();
        copy.Port = port;
        return copy;
    }
}

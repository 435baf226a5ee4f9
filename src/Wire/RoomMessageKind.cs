namespace Wire;

/// <summary>
/// The first byte of every room service message. After it come the fields listed here, written with
/// <see cref="WireWriter"/> (big-endian integers and floats, texts as UTF-8 with a 16-bit length, values and tables
/// as <see cref="WireWriter.WriteValue"/> tags them). Events, calls, properties and room requests travel reliably and
/// ordered; <see cref="State"/> travels unreliably and sequenced.
/// </summary>
public enum RoomMessageKind : byte
{
    /// <summary>
    /// Client: the player's cloud identity token (text), nickname (text), application version (text); the first
    /// message of a connection, once. Answered by <see cref="Welcome"/>, or by <see cref="Closed"/> when the token is
    /// not a valid one.
    /// </summary>
    Hello = 1,

    /// <summary>Client: lobby name (text).</summary>
    JoinLobby = 2,

    /// <summary>Client: nothing.</summary>
    LeaveLobby = 3,

    /// <summary>Client: room name (text, empty for one the server picks), room options, lobby name (text), join data.</summary>
    CreateRoom = 4,

    /// <summary>Client: room name (text), join data.</summary>
    JoinRoom = 5,

    /// <summary>Client: room name (text), room options, lobby name (text), join data.</summary>
    JoinOrCreateRoom = 6,

    /// <summary>Client: lobby name (text), expected maximum players (byte, 0 for any), filter (text), join data.</summary>
    JoinRandomRoom = 7,

    /// <summary>Client: room name (text). Joins again as the inactive actor of the signed-in user.</summary>
    RejoinRoom = 8,

    /// <summary>Client: become inactive (bool).</summary>
    LeaveRoom = 9,

    /// <summary>Client: lobby name (text), filter (text), index of the first matching room of the page (int32).</summary>
    GetRoomList = 10,

    /// <summary>
    /// Client: changed properties (table); the master client changes any key, the others only the keys the room's
    /// creator opened to all. Server: changed properties (table).
    /// </summary>
    RoomProperties = 11,

    /// <summary>Client and server: actor (int32), changed properties (table).</summary>
    PlayerProperties = 12,

    /// <summary>Client: code (byte), receivers (<see cref="RoomReceivers"/>), content (value). Server: code, sender actor (int32), content.</summary>
    Event = 13,

    /// <summary>
    /// Client: view id (int32), method (text), receivers, arguments (value array); on a player's object only from its
    /// owner, on a room object from any player of the room. Server: view id, sender actor, method, arguments.
    /// </summary>
    Call = 14,

    /// <summary>
    /// Client: view id (int32), template (text), position (3 floats), rotation (4 floats), room object (bool), data (value array).
    /// Server: view id, owner actor (int32, 0 for a room object), creator actor (int32), template, position, rotation, data.
    /// </summary>
    Instantiate = 15,

    /// <summary>Client and server: view id (int32).</summary>
    Destroy = 16,

    /// <summary>
    /// Client: view id (int32), bytes; only from the object's owner, for a room object the master client.
    /// Server: view id, sender actor (int32), bytes.
    /// </summary>
    State = 17,

    /// <summary>Client: send time (int64, the client's own clock). Answered at once by <see cref="Pong"/>.</summary>
    Ping = 18,

    /// <summary>
    /// Client and server: open (bool), visible (bool), player TTL (int32), empty room TTL (int32); from the master
    /// client only, the times not below zero. The server tells every player of the room.
    /// </summary>
    RoomOptions = 19,

    /// <summary>Client: nothing. Answered by <see cref="Statistics"/>.</summary>
    GetStatistics = 20,

    /// <summary>
    /// Client: the room ticket the master's <see cref="GameServer"/> gave (bytes); the first message of a connection to a
    /// game server, in place of <see cref="Hello"/>, followed by the room request it was given for. Answered by
    /// <see cref="Welcome"/>, or by <see cref="Closed"/> when the ticket is not a valid one.
    /// </summary>
    EnterGameServer = 21,

    /// <summary>Server: the user id the identity token names (text). The client is on the master server.</summary>
    Welcome = 64,

    /// <summary>Server: nothing.</summary>
    JoinedLobby = 65,

    /// <summary>
    /// Server: the number of matching rooms (int32), the index of the page's first room (int32), the page's count (int32),
    /// then per room: name (text), player count (byte), max players (byte), open (bool), listed properties (table).
    /// </summary>
    RoomList = 66,

    /// <summary>
    /// Server: name (text), max players (byte), open (bool), visible (bool), player TTL (int32), empty room TTL (int32),
    /// properties (table), master actor (int32), local actor (int32), player count (int32), players.
    /// A player: actor (int32), user id (text), nickname (text), inactive (bool), properties (table).
    /// </summary>
    JoinedRoom = 67,

    /// <summary>Server: return code (int16), message (text).</summary>
    CreateRoomFailed = 68,

    /// <summary>Server: return code (int16), message (text).</summary>
    JoinRoomFailed = 69,

    /// <summary>Server: nothing.</summary>
    LeftRoom = 70,

    /// <summary>Server: a player, as in <see cref="JoinedRoom"/>.</summary>
    PlayerEntered = 71,

    /// <summary>Server: actor (int32), inactive (bool: the player keeps its place for the player TTL).</summary>
    PlayerLeft = 72,

    /// <summary>Server: new master actor (int32).</summary>
    MasterSwitched = 73,

    /// <summary>Server: return code (int16), message (text): a request other than a room join was refused.</summary>
    RequestFailed = 74,

    /// <summary>Server: the send time of the <see cref="Ping"/> it answers, unchanged.</summary>
    Pong = 75,

    /// <summary>
    /// Server: return code (int16), message (text): why the service ends the connection. It travels with the
    /// disconnection itself, as its last message.
    /// </summary>
    Closed = 76,

    /// <summary>
    /// Server: counts of the clients of the asker's application version, no player data: rooms (int32), players in
    /// rooms (int32), players on the master server (int32), lobby count (int32), then per lobby: name (text), players
    /// (int32: in its lobby on the master server or in one of its rooms), rooms (int32).
    /// </summary>
    Statistics = 77,

    /// <summary>
    /// Server, from the master in answer to a room request: the game server's host (text) and port (int32) and a room
    /// ticket (bytes). The client makes the same request on that game server after <see cref="EnterGameServer"/>.
    /// </summary>
    GameServer = 78,
}

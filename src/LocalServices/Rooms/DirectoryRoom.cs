namespace LocalServices.Rooms;

/// <summary>
/// What the room directory knows of one room, as its game server last published it: enough to list it, match it,
/// count it and send a player to it.
/// </summary>
public sealed record DirectoryRoom(
    string Name,
    string Lobby,
    string AppVersion,
    string ServerId,
    string CreatorUserId,
    long Order,
    byte MaxPlayers,
    bool IsOpen,
    bool IsVisible,
    bool IsFull,
    int ActiveCount,
    IReadOnlyDictionary<string, object?> Listed,
    IReadOnlySet<string> Users);

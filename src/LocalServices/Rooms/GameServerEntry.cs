namespace LocalServices.Rooms;

/// <summary>A game server of the directory: the address clients reach it at and how many rooms it takes.</summary>
public sealed record GameServerEntry(string Id, string Host, int Port, int MaxRooms);

/// <summary>A registered game server as the directory sees it now.</summary>
public sealed record GameServerStatus(GameServerEntry Server, DateTimeOffset LastHeartbeat, int Rooms);

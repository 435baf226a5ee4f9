namespace LocalServices.Rooms;

/// <summary>
/// Where a master or game server stands in the split: its role, the directory and ticket key it shares with the
/// others, its own id in the directory, (for a game server) the host clients reach it at, and the clock the directory's
/// heartbeats run on.
/// </summary>
public sealed record RoomSplit(RoomRole Role, IRoomDirectory Directory, RoomTickets Tickets, string ServerId, string PublicHost, TimeProvider DirectoryClock);

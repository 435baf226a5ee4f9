namespace Engine.Platform;

/// <summary>The room service's load for the client's application version: rooms and players, counts only.</summary>
public sealed record AppStatistics(int RoomCount, int PlayersInRooms, int PlayersOnMaster)
{
    public int PlayerCount => PlayersInRooms + PlayersOnMaster;
}

namespace Engine.Platform;

/// <summary>One lobby's load: its name, the players in it or in its rooms, and its rooms.</summary>
public sealed record LobbyStatistics(string Name, int PlayerCount, int RoomCount);

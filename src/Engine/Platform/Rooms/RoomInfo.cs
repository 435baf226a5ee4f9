namespace Engine.Platform;

/// <summary>A room as a lobby's room list shows it: its name, fill and lobby-listed properties.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, IReadOnlyDictionary<string, object?> CustomProperties);

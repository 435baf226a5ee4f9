namespace Engine.Platform;

/// <summary>A room event as it arrived: its code, its content (custom payloads read back) and the sender's actor number.</summary>
public sealed record RoomEvent(byte Code, object? CustomData, int Sender);

namespace Engine.Platform;

/// <summary>Where the room service listens and the key of the wire format it speaks.</summary>
public sealed record RoomServiceSettings(string Host, int Port)
{
    public string ConnectionKey { get; init; } = Rooms.Protocol.RoomConnectionKey.Current;
}

namespace LocalServices.Rooms;

public sealed class RoomServerOptions
{
    /// <summary>The UDP port of the room service; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The key clients give when they connect: the name of the wire format they speak.</summary>
    public string ConnectionKey { get; set; } = global::Rooms.Protocol.RoomConnectionKey.Current;

    /// <summary>Milliseconds without a packet after which a client counts as disconnected.</summary>
    public int DisconnectTimeoutMs { get; set; } = 5000;
}

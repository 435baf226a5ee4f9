namespace Rooms.Protocol;

/// <summary>
/// The options of a room to create, as they travel: max players (byte, 0 for no limit), visible (bool), open (bool),
/// player TTL (int32 ms, -1 for ever), empty room TTL (int32 ms), properties (table), lobby-listed keys (int32 count, texts).
/// </summary>
public sealed record RoomOptionsWire(
    byte MaxPlayers,
    bool IsVisible,
    bool IsOpen,
    int PlayerTtl,
    int EmptyRoomTtl,
    Dictionary<string, object?> Properties,
    string[] LobbyProperties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsVisible);
        writer.WriteBool(IsOpen);
        writer.WriteInt(PlayerTtl);
        writer.WriteInt(EmptyRoomTtl);
        writer.WriteTable(Properties);
        writer.WriteInt(LobbyProperties.Length);
        foreach (var key in LobbyProperties)
        {
            writer.WriteString(key);
        }
    }

    public static RoomOptionsWire Read(WireReader reader)
    {
        var maxPlayers = reader.ReadByte();
        var visible = reader.ReadBool();
        var open = reader.ReadBool();
        var playerTtl = reader.ReadInt();
        var emptyTtl = reader.ReadInt();
        var properties = reader.ReadTable();
        var count = reader.ReadCount();
        var keys = new string[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = reader.ReadString();
        }
        return new RoomOptionsWire(maxPlayers, visible, open, playerTtl, emptyTtl, properties, keys);
    }
}

namespace Wire;

/// <summary>
/// The options of a room to create, as they travel: max players (byte, 0 for no limit), visible (bool), open (bool),
/// player TTL (int32 ms, -1 for ever), empty room TTL (int32 ms), properties (table), lobby-listed keys (int32 count,
/// texts), keys every player may change (int32 count, texts; the other keys only the master client changes).
/// </summary>
public sealed record RoomOptionsWire(
    byte MaxPlayers,
    bool IsVisible,
    bool IsOpen,
    int PlayerTtl,
    int EmptyRoomTtl,
    Dictionary<string, object?> Properties,
    string[] LobbyProperties,
    string[] OpenProperties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsVisible);
        writer.WriteBool(IsOpen);
        writer.WriteInt(PlayerTtl);
        writer.WriteInt(EmptyRoomTtl);
        writer.WriteTable(Properties);
        WriteKeys(writer, LobbyProperties);
        WriteKeys(writer, OpenProperties);
    }

    public static RoomOptionsWire Read(WireReader reader) => new(
        reader.ReadByte(),
        reader.ReadBool(),
        reader.ReadBool(),
        reader.ReadInt(),
        reader.ReadInt(),
        reader.ReadTable(),
        ReadKeys(reader),
        ReadKeys(reader));

    private static void WriteKeys(WireWriter writer, string[] keys)
    {
        writer.WriteInt(keys.Length);
        foreach (var key in keys)
        {
            writer.WriteString(key);
        }
    }

    private static string[] ReadKeys(WireReader reader)
    {
        var keys = new string[reader.ReadCount(2)];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = reader.ReadString();
        }
        return keys;
    }
}

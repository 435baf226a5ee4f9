/*
 * Turns a directory room into bytes and back, so that it can be kept in one binary column. The
 * format carries no field names or version: Write and Read agree only through the order and types
 * of their calls, so a field added or moved in one must change in the other, and rows already
 * stored keep the old layout.
 */
using Wire;

namespace LocalServices.Rooms;

/// <summary>A directory room as the shared directory stores it: its fields in the room wire format.</summary>
internal static class DirectoryRoomBytes
{
    public static byte[] Write(DirectoryRoom room)
    {
        var writer = new WireWriter();
        writer.WriteString(room.Name);
        writer.WriteString(room.Lobby);
        writer.WriteString(room.AppVersion);
        writer.WriteString(room.ServerId);
        writer.WriteString(room.CreatorUserId);
        writer.WriteLong(room.Order);
        writer.WriteByte(room.MaxPlayers);
        writer.WriteBool(room.IsOpen);
        writer.WriteBool(room.IsVisible);
        writer.WriteBool(room.IsFull);
        writer.WriteInt(room.ActiveCount);
        writer.WriteTable(room.Listed);
        writer.WriteInt(room.Users.Count);
        foreach (var user in room.Users)
        {
            writer.WriteString(user);
        }
        return writer.ToArray();
    }

    public static DirectoryRoom Read(byte[] bytes)
    {
        var reader = new WireReader(bytes);
        // C# evaluates arguments from left to right, so these reads consume the bytes in the order
        // Write laid them down.
        var room = new DirectoryRoom(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(),
            reader.ReadLong(), reader.ReadByte(), reader.ReadBool(), reader.ReadBool(), reader.ReadBool(), reader.ReadInt(), reader.ReadTable(),
            new HashSet<string>(StringComparer.Ordinal));
        // The set goes into the record empty and is filled here, because the users come last in
        // the bytes, after their count.
        var users = (HashSet<string>)room.Users;
        for (var count = reader.ReadCount(); count > 0; count--)
        {
            users.Add(reader.ReadString());
        }
        reader.ExpectEnd();
        return room;
    }
}

using Wire;

namespace LocalServices.Rooms;

/// <summary>A player of a room: an actor number for the room's life, active with a session or inactive since a time.</summary>
internal sealed class ServerPlayer(int actor, string userId)
{
    public int Actor { get; } = actor;

    /// <summary>The signed-in user whose seat this is; only that user takes it again.</summary>
    public string UserId { get; } = userId;

    public string NickName { get; set; } = string.Empty;

    public Dictionary<string, object?> Properties { get; } = new();

    public RoomClientSession? Session { get; set; }

    public bool IsActive => Session is not null;

    public DateTimeOffset InactiveSince { get; set; }

    public void Write(WireWriter writer)
    {
        writer.WriteInt(Actor);
        writer.WriteString(UserId);
        writer.WriteString(NickName);
        writer.WriteBool(!IsActive);
        writer.WriteTable(Properties);
    }
}

namespace Engine.Platform;

/// <summary>A player of the current room, or the local player before it joins one.</summary>
public sealed class RoomPlayer
{
    private readonly RoomClient _client;

    internal RoomPlayer(RoomClient client, int actorNumber, string userId, string nickName, bool isLocal)
    {
        _client = client;
        ActorNumber = actorNumber;
        UserId = userId;
        NickName = nickName;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; internal set; }

    public string UserId { get; internal set; }

    public string NickName { get; set; }

    public bool IsLocal { get; }

    /// <summary>Whether the player left the room and keeps its place for the room's player time-to-live.</summary>
    public bool IsInactive { get; internal set; }

    /// <summary>The player's properties as the service last told them (the local player's own, before a join).</summary>
    public Dictionary<string, object?> CustomProperties { get; } = new();

    public bool IsMasterClient => _client.CurrentRoom?.MasterClientId == ActorNumber;

    /// <summary>Asks the service to change the player's properties; every client of the room hears the change.</summary>
    public bool SetCustomProperties(IReadOnlyDictionary<string, object?> changes) => _client.SetPlayerProperties(ActorNumber, changes);

    public override string ToString() => $"#{ActorNumber} {NickName}";
}

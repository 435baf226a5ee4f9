namespace Engine.Platform;

/// <summary>The room the client is in, as the service last told it.</summary>
public sealed class Room
{
    private readonly RoomClient _client;

    internal Room(RoomClient client, string name)
    {
        _client = client;
        Name = name;
    }

    public string Name { get; }

    public byte MaxPlayers { get; internal set; }

    public bool IsOpen { get; internal set; }

    public bool IsVisible { get; internal set; }

    public int PlayerTtl { get; internal set; }

    public int EmptyRoomTtl { get; internal set; }

    public int MasterClientId { get; internal set; }

    public Dictionary<string, object?> CustomProperties { get; } = new();

    /// <summary>The players by actor number, the inactive ones included.</summary>
    public SortedDictionary<int, RoomPlayer> Players { get; } = new();

    public int PlayerCount => Players.Count;

    /// <summary>The player of this client.</summary>
    public RoomPlayer LocalPlayer => _client.LocalPlayer;

    public RoomPlayer? GetPlayer(int actorNumber) => Players.GetValueOrDefault(actorNumber);

    /// <summary>Asks the service to change the room's properties; every client of the room hears the change.</summary>
    public bool SetCustomProperties(IReadOnlyDictionary<string, object?> changes) => _client.SetRoomProperties(changes);
}

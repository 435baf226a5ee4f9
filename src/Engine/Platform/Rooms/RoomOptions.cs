namespace Engine.Platform;

/// <summary>The options of a room to create.</summary>
public sealed class RoomOptions
{
    /// <summary>The most players the room takes; 0 for no limit.</summary>
    public byte MaxPlayers { get; set; }

    public bool IsVisible { get; set; } = true;

    public bool IsOpen { get; set; } = true;

    /// <summary>Milliseconds an inactive player keeps its place; 0 drops a leaving player at once, -1 keeps it for ever.</summary>
    public int PlayerTtl { get; set; }

    /// <summary>Milliseconds the room lives on once nobody is in it.</summary>
    public int EmptyRoomTtl { get; set; }

    public Dictionary<string, object?> CustomRoomProperties { get; set; } = new();

    /// <summary>The keys of the properties that lobbies list and filter on.</summary>
    public string[] CustomRoomPropertiesForLobby { get; set; } = [];

    /// <summary>The keys of the properties every player may change; the service lets only the master client change the others.</summary>
    public string[] CustomRoomPropertiesOpenToAll { get; set; } = [];
}

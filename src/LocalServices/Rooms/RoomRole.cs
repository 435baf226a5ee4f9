namespace LocalServices.Rooms;

/// <summary>What one room server does: everything on its own, or one side of the master and game-server split.</summary>
public enum RoomRole
{
    /// <summary>Signs players in, lists and matches rooms, and holds the rooms itself.</summary>
    Both,

    /// <summary>Signs players in, lists and matches the rooms of the directory, and sends each room request to the game server of its room.</summary>
    Master,

    /// <summary>Holds rooms; seats only players who come with a room ticket of the master and publishes its rooms to the directory.</summary>
    Game,
}

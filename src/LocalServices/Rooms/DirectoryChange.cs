namespace LocalServices.Rooms;

/// <summary>What a game server last made of one of its rooms: the room as it stands now, or none when the room is gone.</summary>
public readonly record struct DirectoryChange(string Name, DirectoryRoom? Room);

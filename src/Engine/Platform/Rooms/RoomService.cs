namespace Engine.Platform;

/// <summary>The room service the game connects to; the environment sets it at start-up, before a room client is created.</summary>
public static class RoomService
{
    public static RoomServiceSettings? Settings { get; set; }
}

namespace Engine.Platform;

/// <summary>
/// The room service the current world's game connects to; the environment sets it at start-up, before a room client
/// is created.
/// </summary>
public static class RoomService
{
    public static RoomServiceSettings? Settings
    {
        get => World.Current?.State<Chosen>().settings;
        set => World.CurrentState<Chosen>().settings = value;
    }

    private sealed class Chosen
    {
        public RoomServiceSettings? settings;
    }
}

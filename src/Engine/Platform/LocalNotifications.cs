namespace Engine.Platform;

/// <summary>The current world's local notifications service; none on a platform or host without one.</summary>
public static class LocalNotifications
{
    public static ILocalNotifications? Service
    {
        get => World.Current?.State<Holder>().service;
        set => World.CurrentState<Holder>().service = value;
    }

    private sealed class Holder
    {
        public ILocalNotifications? service;
    }
}

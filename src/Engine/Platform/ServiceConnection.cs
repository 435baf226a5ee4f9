namespace Engine.Platform;

/// <summary>
/// When the game's remote services are in use in the current world: a host that starts them while the first frames
/// run sets <see cref="Ready"/> to the task that ends once their addresses are in place (and fails when they could
/// not start). Without one they count as in place from the start.
/// </summary>
public static class ServiceConnection
{
    public static Task Ready
    {
        get => World.Current?.State<Holder>().ready ?? Task.CompletedTask;
        set => World.CurrentState<Holder>().ready = value;
    }

    private sealed class Holder
    {
        public Task ready = Task.CompletedTask;
    }
}

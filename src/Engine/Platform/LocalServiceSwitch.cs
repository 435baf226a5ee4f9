namespace Engine.Platform;

/// <summary>
/// Stops and starts the local stand-ins of the remote services when the host runs them in the same program: a host
/// that can sets <see cref="Handler"/> for its world (true starts them serving, false stops them). Without a handler
/// a request is logged and changes nothing.
/// </summary>
public static class LocalServiceSwitch
{
    public static Func<bool, Task>? Handler
    {
        get => World.Current?.State<Holder>().handler;
        set => World.CurrentState<Holder>().handler = value;
    }

    /// <summary>Whether this world's host can stop and start its services.</summary>
    public static bool Available => Handler is not null;

    /// <summary>Starts (<paramref name="serving"/> true) or stops the services; the task ends when they do.</summary>
    public static Task SetServing(bool serving)
    {
        if (Handler is not { } handler)
        {
            Log.Info($"This program does not run the local services, so they cannot be {(serving ? "started" : "stopped")} here.");
            return Task.CompletedTask;
        }
        return handler(serving);
    }

    private sealed class Holder
    {
        public Func<bool, Task>? handler;
    }
}

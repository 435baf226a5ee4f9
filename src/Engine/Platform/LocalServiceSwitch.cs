namespace Engine.Platform;

/// <summary>
/// Stops and starts the local stand-ins of the remote services when the host runs them in the same program, and puts
/// their game backend under maintenance: a host that can sets <see cref="Handler"/> (true starts them serving, false
/// stops them) and <see cref="MaintenanceHandler"/> for its world. Without a handler a request is logged and changes
/// nothing.
/// </summary>
public static class LocalServiceSwitch
{
    public static Func<bool, Task>? Handler
    {
        get => World.Current?.State<Holder>().handler;
        set => World.CurrentState<Holder>().handler = value;
    }

    /// <summary>Puts the game backend under maintenance (true) or ends it (false).</summary>
    public static Action<bool>? MaintenanceHandler
    {
        get => World.Current?.State<Holder>().maintenance;
        set => World.CurrentState<Holder>().maintenance = value;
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

    /// <summary>Puts the game backend under maintenance or ends it.</summary>
    public static void SetMaintenance(bool on)
    {
        if (MaintenanceHandler is not { } handler)
        {
            Log.Info("This program does not run the local services, so their maintenance cannot be switched here.");
            return;
        }
        handler(on);
    }

    private sealed class Holder
    {
        public Func<bool, Task>? handler;
        public Action<bool>? maintenance;
    }
}

namespace LocalServices.Rooms;

/// <summary>
/// How often a game server renews its place in the room directory and how long the master waits before it drops a
/// silent one: checked as often as beaten, a stopped game server is gone from the directory within four seconds.
/// </summary>
public static class DirectoryHeartbeat
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan Expiry = TimeSpan.FromSeconds(3);
}

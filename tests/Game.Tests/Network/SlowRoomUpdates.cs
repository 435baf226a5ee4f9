/*
 * Wraps another room directory and delays only the room updates, so a test can see whether a
 * server waits for the directory before it tells a player of a seat.
 */
using LocalServices.Rooms;

namespace Game.Tests.Network;

/// <summary>A room directory whose room updates take their time before they reach it, as a remote directory's may.</summary>
internal sealed class SlowRoomUpdates(IRoomDirectory inner, TimeSpan delay) : IRoomDirectory
{
    public void Apply(string serverId, IReadOnlyCollection<DirectoryChange> changes)
    {
        // Blocks the calling thread before passing the changes on. Until the delay is over,
        // readers of the inner directory still see the old state.
        Thread.Sleep(delay);
        inner.Apply(serverId, changes);
    }

    /// <summary>
    /// Everything from here on goes straight through, so registration, heartbeats and lookups keep
    /// their normal timing.
    /// </summary>
    public void Register(GameServerEntry server, DateTimeOffset now) => inner.Register(server, now);
    public bool Heartbeat(string serverId, DateTimeOffset now) => inner.Heartbeat(serverId, now);
    public IReadOnlyList<string> Expire(DateTimeOffset now) => inner.Expire(now);
    public void Unregister(string serverId) => inner.Unregister(serverId);
    public GameServerEntry? LeastLoaded(IReadOnlyDictionary<string, int> coming) => inner.LeastLoaded(coming);
    public GameServerEntry? Server(string serverId) => inner.Server(serverId);
    public IReadOnlyList<GameServerStatus> Servers() => inner.Servers();
    public bool TryAdd(Func<long, DirectoryRoom> room) => inner.TryAdd(room);
    public DirectoryRoom? Find(string name) => inner.Find(name);
    public IReadOnlyList<DirectoryRoom> Rooms() => inner.Rooms();
}

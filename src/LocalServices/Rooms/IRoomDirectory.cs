namespace LocalServices.Rooms;

/// <summary>
/// The rooms of every game server and the game servers themselves, shared by the master and the game servers. Each
/// call is safe from any thread; what it answers is a snapshot.
/// </summary>
public interface IRoomDirectory
{
    /// <summary>Adds the game server, or renews it, with a heartbeat at the time given.</summary>
    void Register(GameServerEntry server, DateTimeOffset now);

    /// <summary>Renews the game server's heartbeat; false when the directory no longer has it (it was dropped).</summary>
    bool Heartbeat(string serverId, DateTimeOffset now);

    /// <summary>Drops every game server whose last heartbeat is older than <see cref="DirectoryHeartbeat.Expiry"/>, with its rooms; gives their ids.</summary>
    IReadOnlyList<string> Expire(DateTimeOffset now);

    /// <summary>Takes the game server and every room it published out of the directory.</summary>
    void Unregister(string serverId);

    /// <summary>
    /// The registered game server with the fewest rooms for its bound and room left, counting the rooms on their way to
    /// each (by server id) beside those it holds; none when all are full.
    /// </summary>
    GameServerEntry? LeastLoaded(IReadOnlyDictionary<string, int> coming);

    GameServerEntry? Server(string serverId);

    /// <summary>Every registered game server with its last heartbeat and its room count, by id.</summary>
    IReadOnlyList<GameServerStatus> Servers();

    /// <summary>Adds the room under the next creation order; false when a room of that name exists.</summary>
    bool TryAdd(Func<long, DirectoryRoom> room);

    /// <summary>
    /// Writes the game server's changes together: each room the server holds is replaced by its new state or taken out;
    /// a change to a room the server does not hold (gone, or now another server's) changes nothing.
    /// </summary>
    void Apply(string serverId, IReadOnlyCollection<DirectoryChange> changes);

    DirectoryRoom? Find(string name);

    /// <summary>Every room, in creation order.</summary>
    IReadOnlyList<DirectoryRoom> Rooms();
}

namespace LocalServices.Rooms;

/// <summary>
/// The players of a room in actor order. Actor numbers only grow, so a new player goes last; a room holds few players,
/// so finding one by its actor is a short walk, and walking them all allocates nothing.
/// </summary>
internal sealed class RoomPlayers : IEnumerable<ServerPlayer>
{
    private readonly List<ServerPlayer> _inActorOrder = new();

    public int Count => _inActorOrder.Count;

    public List<ServerPlayer>.Enumerator GetEnumerator() => _inActorOrder.GetEnumerator();

    IEnumerator<ServerPlayer> IEnumerable<ServerPlayer>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Adds a player whose actor number is higher than every other's.</summary>
    public void Add(ServerPlayer player) => _inActorOrder.Add(player);

    public bool TryGetValue(int actor, out ServerPlayer player)
    {
        foreach (var candidate in _inActorOrder)
        {
            if (candidate.Actor == actor)
            {
                player = candidate;
                return true;
            }
        }
        player = null!;
        return false;
    }

    public void Remove(int actor) => _inActorOrder.RemoveAll(player => player.Actor == actor);
}

namespace game.network.client;

/// <summary>The lobby filters of a room search, tried in order, and whether they are tried in reverse.</summary>
public sealed class RoomFilterSet
{
    public bool reversed;
    public List<string> filters = new();
}

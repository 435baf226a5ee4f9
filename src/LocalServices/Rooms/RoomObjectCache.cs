namespace LocalServices.Rooms;

/// <summary>One live networked object of a room: who owns it (0 for the room), who made it, and its Instantiate message.</summary>
internal sealed record CachedObject(int ViewId, int Owner, int Creator, byte[] Message)
{
    public bool IsRoomObject => Owner == 0;
}

/// <summary>
/// The live networked objects of a room by view id, kept in creation order for the players who join later; adding,
/// finding and removing one take constant time.
/// </summary>
internal sealed class RoomObjectCache
{
    private readonly Dictionary<int, LinkedListNode<CachedObject>> _byView = new();
    private readonly LinkedList<CachedObject> _inOrder = new();

    public int Count => _byView.Count;

    /// <summary>The objects from the oldest to the newest.</summary>
    public IEnumerable<CachedObject> InCreationOrder => _inOrder;

    public bool Contains(int viewId) => _byView.ContainsKey(viewId);

    public CachedObject? Find(int viewId) => _byView.TryGetValue(viewId, out var node) ? node.Value : null;

    public void Add(CachedObject entry) => _byView.Add(entry.ViewId, _inOrder.AddLast(entry));

    public void Remove(int viewId)
    {
        if (_byView.Remove(viewId, out var node))
        {
            _inOrder.Remove(node);
        }
    }
}

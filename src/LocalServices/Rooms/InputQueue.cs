namespace LocalServices.Rooms;

/// <summary>
/// The inputs the transport's threads hand the room thread, in order. Two lists take turns: the threads add to one
/// while the room thread works through the other, so a steady stream of messages allocates nothing.
/// </summary>
internal sealed class InputQueue
{
    private readonly object _gate = new();
    private List<ServerInput> _adding = new();
    private List<ServerInput> _taken = new();

    public bool IsEmpty
    {
        get
        {
            lock (_gate)
            {
                return _adding.Count == 0;
            }
        }
    }

    public void Add(ServerInput input)
    {
        lock (_gate)
        {
            _adding.Add(input);
        }
    }

    /// <summary>Everything added since the last take, oldest first; the list is the queue's own until the next take.</summary>
    public List<ServerInput> TakeAll()
    {
        lock (_gate)
        {
            var full = _adding;
            _taken.Clear();
            _adding = _taken;
            _taken = full;
        }
        return _taken;
    }
}

namespace Engine;

/// <summary>
/// The entries of a host's GPU cache that have gone undrawn for a while: the cache marks an entry each frame it draws
/// it, counts its frames, and every <see cref="Frames"/> frames takes back the entries that were not drawn during the
/// last <see cref="Frames"/> frames, to release them. An entry drawn again later is simply uploaded again.
/// </summary>
internal sealed class IdleEntries<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, int> _lastDrawn = new();
    private readonly List<TKey> _idle = new();
    private int _frame;

    public IdleEntries(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Frames = frames;
    }

    public int Frames { get; }

    /// <summary>The entry was drawn in the current frame.</summary>
    public void Drawn(TKey key) => _lastDrawn[key] = _frame;

    /// <summary>
    /// Ends the current frame. Every <see cref="Frames"/> frames, the entries undrawn for that long, no longer
    /// tracked; otherwise none. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<TKey> EndFrame()
    {
        _idle.Clear();
        _frame++;
        if (_frame % Frames != 0)
        {
            return _idle;
        }
        foreach (var (key, drawn) in _lastDrawn)
        {
            if (_frame - drawn >= Frames)
            {
                _idle.Add(key);
            }
        }
        foreach (var key in _idle)
        {
            _lastDrawn.Remove(key);
        }
        return _idle;
    }

    /// <summary>Stops tracking every entry (the cache released them all).</summary>
    public void Clear() => _lastDrawn.Clear();
}

namespace Engine;

/// <summary>
/// The entries of a host's GPU cache that have gone undrawn for a while: the cache marks an entry each frame it draws
/// it, counts its frames, and every <see cref="Frames"/> frames takes back the entries that were not drawn during the
/// last <see cref="Frames"/> frames, to release them; asked, it takes back at once those undrawn for fewer frames. An
/// entry drawn again later is simply uploaded again.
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
        return TakeLastDrawnBefore(_frame - Frames + 1);
    }

    /// <summary>
    /// At once, the entries not drawn during the last <paramref name="frames"/> frames that ended, no longer tracked
    /// (one drawn in the current frame stays). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<TKey> Undrawn(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        _idle.Clear();
        return TakeLastDrawnBefore(_frame - frames);
    }

    private List<TKey> TakeLastDrawnBefore(int frame)
    {
        foreach (var (key, drawn) in _lastDrawn)
        {
            if (drawn < frame)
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

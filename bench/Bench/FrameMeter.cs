using Engine;

namespace Bench;

/// <summary>
/// Bytes a match's frames allocate, told frame by frame: after the first <see cref="kSteadyAfterFrames"/> frames it
/// tallies every frame; apart, those frames but the last one told (the frame the match ends in, which builds its
/// results and leaves it), and the steady ones, those that make no engine object (no pool grows by a batch, nothing
/// is instantiated).
/// </summary>
public sealed class FrameMeter
{
    public const int kSteadyAfterFrames = 600;

    private long _before;
    private int _madeBefore;
    private int _frames;
    private long? _lastAllocated;

    public FrameTally AfterStart;

    /// <summary>The frames of <see cref="AfterStart"/> but the last one told.</summary>
    public FrameTally BeforeEnd;

    public FrameTally SteadyState;

    public void BeforeFrame()
    {
        _madeBefore = EngineObject.CreatedCount;
        _before = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterFrame()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _before;
        if (++_frames <= kSteadyAfterFrames)
        {
            return;
        }
        AfterStart.Add(allocated);
        if (_lastAllocated is { } previous)
        {
            BeforeEnd.Add(previous);
        }
        _lastAllocated = allocated;
        if (EngineObject.CreatedCount == _madeBefore)
        {
            SteadyState.Add(allocated);
        }
    }
}

/// <summary>The bytes a set of frames allocated, how many frames there were and how many of them allocated at all.</summary>
public struct FrameTally
{
    private long _bytes;
    private int _allocating;

    public int Frames { get; private set; }

    public readonly long BytesPerFrame => _bytes / Math.Max(1, Frames);

    public readonly double AllocatingPercent => 100.0 * _allocating / Math.Max(1, Frames);

    public void Add(long bytes)
    {
        _bytes += bytes;
        Frames++;
        _allocating += bytes > 0 ? 1 : 0;
    }
}

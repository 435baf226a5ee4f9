namespace Engine;

/// <summary>
/// The broad phase's cell lists by cell number: the cells near the origin (where boards stand) in an array read by
/// index, the others in a dictionary. A list once made stays, emptied by <see cref="Clear"/>, for later colliders.
/// </summary>
internal sealed class BroadPhaseCells
{
    /// <summary>Cells numbered from −<see cref="kNearHalf"/> to <see cref="kNearHalf"/> − 1 along both axes are near.</summary>
    private const int kNearHalf = 64;
    private const int kNearSide = 2 * kNearHalf;

    private readonly List<Collider>?[] _near = new List<Collider>?[kNearSide * kNearSide];
    private readonly Dictionary<long, List<Collider>> _far = new();
    private readonly List<List<Collider>> _made = new();

    /// <summary>The list of the cell, if one was made.</summary>
    public List<Collider>? Find(int x, int z)
    {
        var ux = (uint)(x + kNearHalf);
        var uz = (uint)(z + kNearHalf);
        if (ux < kNearSide && uz < kNearSide)
        {
            return _near[ux * kNearSide + uz];
        }
        return _far.GetValueOrDefault(FarKey(x, z));
    }

    /// <summary>The list of the cell, made when none was.</summary>
    public List<Collider> Take(int x, int z)
    {
        var ux = (uint)(x + kNearHalf);
        var uz = (uint)(z + kNearHalf);
        if (ux < kNearSide && uz < kNearSide)
        {
            ref var slot = ref _near[ux * kNearSide + uz];
            return slot ??= Made();
        }
        var key = FarKey(x, z);
        if (!_far.TryGetValue(key, out var cell))
        {
            cell = Made();
            _far.Add(key, cell);
        }
        return cell;
    }

    /// <summary>Empties every list.</summary>
    public void Clear()
    {
        for (var i = 0; i < _made.Count; i++)
        {
            _made[i].Clear();
        }
    }

    private List<Collider> Made()
    {
        var cell = new List<Collider>();
        _made.Add(cell);
        return cell;
    }

    private static long FarKey(int x, int z) => ((long)x << 32) | (uint)z;
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A uniform grid over the world's X and Z axes that files each live collider under the cells its shape reaches (a
/// collider too wide or too far out for cells stands in one list that every query sees). A collider that moved or
/// changed shape is marked stale and filed again before the next query. One whose centre lies on its object's up axis,
/// turned about that axis only, is filed under what it sweeps turning so (a box's footprint circle), so that its
/// object's turns about that axis (a hero's towards its target, every frame) keep its cells. A query gives its candidates, each once, in
/// the order the colliders were enabled; the exact shape tests are the caller's.
/// </summary>
internal sealed class BroadPhaseGrid
{
    public const float kCellSize = 1f;

    /// <summary>Colliders and queries reaching over more cells than this along an axis skip the cells.</summary>
    private const int kMaxCellsAlong = 24;

    /// <summary>Candidate lists up to this long are put in order by insertion, longer ones by the list's sort.</summary>
    private const int kInsertionSortUpTo = 32;

    /// <summary>Slack around every reach so that rounding never leaves out a shape that touches.</summary>
    private const float kMargin = 1e-3f;

    private static readonly Comparison<Collider> s_byOrder = static (a, b) => a.order.CompareTo(b.order);

    // Cells a world on this thread used before, emptied, left by its grid at the world's end for the next grid here.
    [ThreadStatic] private static BroadPhaseCells? t_leftCells;

    private BroadPhaseCells _cells = TakeLeftCells();
    private readonly List<Collider> _wide = new();
    private readonly List<Collider> _stale = new(PhysicsWorld.kColliderRoom);
    // Candidate lists given back, for later queries; the grid starts with one, a query inside another makes a second.
    private readonly Stack<List<Collider>> _spareCandidates = new([NewCandidateList()]);
    private int _queryStamp;

    /// <summary>Files the collider before the next query; one still waiting in the stale list from before it was taken out keeps its one entry.</summary>
    public void Add(Collider collider)
    {
        collider.place = new BroadPhasePlace { live = true, stale = collider.place.stale };
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        Unfile(collider);
        collider.place.live = false;
    }

    public void MarkStale(Collider collider)
    {
        if (!collider.place.stale && collider.place.live)
        {
            collider.place.stale = true;
            _stale.Add(collider);
        }
    }

    /// <summary>Unfiles every collider; the cells stay, empty, for the colliders filed later.</summary>
    public void Clear()
    {
        _cells.Clear();
        _wide.Clear();
        foreach (var collider in _stale)
        {
            collider.place.stale = false;
        }
        _stale.Clear();
    }

    /// <summary>Unfiles every collider and leaves the emptied cells to the next grid made on this thread, starting afresh itself.</summary>
    public void LeaveCells()
    {
        Clear();
        t_leftCells = _cells;
        _cells = new BroadPhaseCells();
    }

    /// <summary>
    /// A list (to give back with <see cref="Return"/>) of the colliders that may reach the flat rectangle around
    /// <paramref name="center"/>, in the order they were enabled; <paramref name="all"/> stands in for a query too wide for cells.
    /// </summary>
    public List<Collider> Candidates(Vector3 center, Vector2 halfReach, IReadOnlyList<Collider> all)
    {
        FileStale();
        if (!CellRange(center, halfReach, out var minX, out var minZ, out var maxX, out var maxZ))
        {
            return Every(all);
        }
        var candidates = SpareList();
        var lister = new CandidateLister(candidates);
        VisitFiled(minX, minZ, maxX, maxZ, ref lister);
        SortByOrder(candidates);
        return candidates;
    }

    /// <summary>
    /// The collider enabled first among those that may reach the sphere's flat square and that are on the mask, match
    /// and overlap the sphere; none when no collider does. The cells are walked as they come, each candidate tested
    /// once and only while it comes before the best found so far, so nothing is listed or sorted (the match is asked
    /// before the shape test, and of candidates in any order: it must not change anything).
    /// </summary>
    public Collider? FirstOverlapSphere(Vector3 center, float radius, Predicate<Collider> match, int layerMask, IReadOnlyList<Collider> all)
    {
        FileStale();
        if (!CellRange(center, new Vector2(MathF.Abs(radius) + Physics.Tolerance), out var minX, out var minZ, out var maxX, out var maxZ))
        {
            return FirstInOrder(all, center, radius, match, layerMask);
        }
        var search = new FirstSphereOverlap(center, radius, match, layerMask);
        VisitFiled(minX, minZ, maxX, maxZ, ref search);
        return search.Best;
    }

    /// <summary>Hands the visitor each collider filed under the cells of the ranges, and each wide one, once.</summary>
    private void VisitFiled<TVisitor>(int minX, int minZ, int maxX, int maxZ, ref TVisitor visitor) where TVisitor : struct, IBroadPhaseVisitor
    {
        var stamp = ++_queryStamp;
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (_cells.Find(x, z) is not { } cell)
                {
                    continue;
                }
                for (var i = 0; i < cell.Count; i++)
                {
                    var collider = cell[i];
                    if (collider.place.seen != stamp)
                    {
                        collider.place.seen = stamp;
                        visitor.Visit(collider);
                    }
                }
            }
        }
        for (var i = 0; i < _wide.Count; i++)
        {
            visitor.Visit(_wide[i]);
        }
    }

    /// <summary>The first of <paramref name="all"/>, in their order, that is on the mask, matches and overlaps the sphere.</summary>
    public static Collider? FirstInOrder(IReadOnlyList<Collider> all, Vector3 center, float radius, Predicate<Collider> match, int layerMask)
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (FirstSphereOverlap.Finds(all[i], center, radius, match, layerMask))
            {
                return all[i];
            }
        }
        return null;
    }

    private static void SortByOrder(List<Collider> candidates)
    {
        if (candidates.Count > kInsertionSortUpTo)
        {
            candidates.Sort(s_byOrder);
            return;
        }
        var span = CollectionsMarshal.AsSpan(candidates);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var order = item.order;
            var j = i - 1;
            while (j >= 0 && span[j].order > order)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    /// <summary>A list (to give back with <see cref="Return"/>) of all the colliders, in their order, without the cells.</summary>
    public List<Collider> Every(IReadOnlyList<Collider> all)
    {
        var candidates = SpareList();
        for (var i = 0; i < all.Count; i++)
        {
            candidates.Add(all[i]);
        }
        return candidates;
    }

    public void Return(List<Collider> candidates)
    {
        candidates.Clear();
        _spareCandidates.Push(candidates);
    }

    private List<Collider> SpareList() => _spareCandidates.Count > 0 ? _spareCandidates.Pop() : NewCandidateList();

    // A candidate list has room for every collider a match holds enabled at once.
    private static List<Collider> NewCandidateList() => new(PhysicsWorld.kColliderRoom);

    private void FileStale()
    {
        for (var i = 0; i < _stale.Count; i++)
        {
            var collider = _stale[i];
            collider.place.stale = false;
            if (collider.place.live)
            {
                File(collider);
            }
        }
        _stale.Clear();
    }

    private void File(Collider collider)
    {
        var upright = collider.TurnsUpright();
        var wide = !CellRange(collider.WorldCenter, collider.FlatHalfReach(upright), out var minX, out var minZ, out var maxX, out var maxZ);
        ref var place = ref collider.place;
        place.upright = upright;
        if (place.filed && place.wide == wide && (wide || (place.minX == minX && place.minZ == minZ && place.maxX == maxX && place.maxZ == maxZ)))
        {
            return;
        }
        Unfile(collider);
        place.filed = true;
        place.wide = wide;
        if (wide)
        {
            _wide.Add(collider);
            return;
        }
        (place.minX, place.minZ, place.maxX, place.maxZ) = (minX, minZ, maxX, maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                _cells.Take(x, z).Add(collider);
            }
        }
    }

    private void Unfile(Collider collider)
    {
        ref var place = ref collider.place;
        if (!place.filed)
        {
            return;
        }
        place.filed = false;
        if (place.wide)
        {
            RemoveUnordered(_wide, collider);
            return;
        }
        for (var x = place.minX; x <= place.maxX; x++)
        {
            for (var z = place.minZ; z <= place.maxZ; z++)
            {
                RemoveUnordered(_cells.Find(x, z)!, collider);
            }
        }
    }

    /// <summary>Takes the collider out of a list whose order does not count (queries sort their candidates), moving the last one into its place.</summary>
    private static void RemoveUnordered(List<Collider> list, Collider collider)
    {
        var last = list.Count - 1;
        for (var i = last; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], collider))
            {
                list[i] = list[last];
                list.RemoveAt(last);
                return;
            }
        }
    }

    /// <summary>The cells a flat rectangle reaches; false when it reaches too many or lies beyond what cells can number.</summary>
    private static bool CellRange(Vector3 center, Vector2 halfReach, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        var reachX = halfReach.X + kMargin + MathF.Abs(center.X) * 1e-6f;
        var reachZ = halfReach.Y + kMargin + MathF.Abs(center.Z) * 1e-6f;
        var lowX = MathF.Floor((center.X - reachX) / kCellSize);
        var lowZ = MathF.Floor((center.Z - reachZ) / kCellSize);
        var highX = MathF.Floor((center.X + reachX) / kCellSize);
        var highZ = MathF.Floor((center.Z + reachZ) / kCellSize);
        // Written so that a NaN, an infinity or a far position fails the test.
        if (!(highX - lowX < kMaxCellsAlong && highZ - lowZ < kMaxCellsAlong && MathF.Abs(lowX) < 1e6f && MathF.Abs(lowZ) < 1e6f
            && MathF.Abs(highX) < 1e6f && MathF.Abs(highZ) < 1e6f))
        {
            minX = minZ = maxX = maxZ = 0;
            return false;
        }
        (minX, minZ, maxX, maxZ) = ((int)lowX, (int)lowZ, (int)highX, (int)highZ);
        return true;
    }

    private static BroadPhaseCells TakeLeftCells()
    {
        var cells = t_leftCells ?? new BroadPhaseCells();
        t_leftCells = null;
        return cells;
    }
}

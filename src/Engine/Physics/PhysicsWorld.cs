using System.Numerics;

namespace Engine;

/// <summary>
/// The colliders that queries can find: those enabled on live objects, in the order they were enabled. From
/// <see cref="kGridFrom"/> colliders on they are filed in a broad-phase grid that narrows each overlap query to the
/// colliders near it; below <see cref="kScanBelow"/> the grid is dropped and a query tests them all, which costs less
/// than keeping the grid up to date for so few. Either way a query finds the same colliders in the same order.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly BroadPhaseGrid _grid = new();
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);
    private bool _gridOn;

    /// <summary>The number of colliders from which the grid files them.</summary>
    public const int kGridFrom = 48;

    /// <summary>The number of colliders below which the grid is dropped again (lower, so that a count near one bound does not switch every frame).</summary>
    public const int kScanBelow = 32;

    public static PhysicsWorld Current => World.Require().GetOrAddSystem<PhysicsWorld>();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The owners one query has already given, so that each comes once; emptied by the query that uses it.</summary>
    internal HashSet<object> OwnersSeen => _owners;

    /// <summary>Whether the colliders are filed in the grid now.</summary>
    public bool UsesGrid => _gridOn;

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        if (_gridOn)
        {
            _grid.Add(collider);
        }
        else if (_colliders.Count >= kGridFrom)
        {
            _gridOn = true;
            foreach (var each in _colliders)
            {
                _grid.Add(each);
            }
        }
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        if (!_gridOn)
        {
            return;
        }
        _grid.Remove(collider);
        if (_colliders.Count < kScanBelow)
        {
            _gridOn = false;
            _grid.Clear();
        }
    }

    internal void MarkStale(Collider collider)
    {
        if (_gridOn)
        {
            _grid.MarkStale(collider);
        }
    }

    /// <summary>The colliders that may reach a flat rectangle, in the order they were enabled; give the list back with <see cref="ReturnCandidates"/>.</summary>
    internal List<Collider> Candidates(Vector3 center, Vector2 halfReach) =>
        _gridOn ? _grid.Candidates(center, halfReach, _colliders) : _grid.Every(_colliders);

    /// <summary>The collider enabled first that is on the mask, matches and overlaps the sphere; none when no collider does.</summary>
    internal Collider? FirstOverlapSphere(Vector3 center, float radius, Predicate<Collider> match, int layerMask) =>
        _gridOn
            ? _grid.FirstOverlapSphere(center, radius, match, layerMask, _colliders)
            : BroadPhaseGrid.FirstInOrder(_colliders, center, radius, match, layerMask);

    internal void ReturnCandidates(List<Collider> candidates) => _grid.Return(candidates);

    public override void OnWorldDisposed()
    {
        _colliders.Clear();
        _grid.LeaveCells();
        _gridOn = false;
    }
}

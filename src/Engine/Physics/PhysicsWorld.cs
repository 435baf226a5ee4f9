using System.Numerics;

namespace Engine;

/// <summary>
/// The colliders that queries can find: those enabled on live objects, in the order they were enabled, filed in a
/// broad-phase grid that narrows each overlap query to the colliders near it.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly BroadPhaseGrid _grid = new();
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public static PhysicsWorld Current => World.Require().GetOrAddSystem<PhysicsWorld>();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The owners one query has already given, so that each comes once; emptied by the query that uses it.</summary>
    internal HashSet<object> OwnersSeen => _owners;

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        _grid.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _grid.Remove(collider);
    }

    internal void MarkStale(Collider collider) => _grid.MarkStale(collider);

    /// <summary>The colliders that may reach a flat rectangle, in the order they were enabled; give the list back with <see cref="ReturnCandidates"/>.</summary>
    internal List<Collider> Candidates(Vector3 center, Vector2 halfReach) => _grid.Candidates(center, halfReach, _colliders);

    internal void ReturnCandidates(List<Collider> candidates) => _grid.Return(candidates);

    public override void OnWorldDisposed()
    {
        _colliders.Clear();
        _grid.Clear();
    }
}

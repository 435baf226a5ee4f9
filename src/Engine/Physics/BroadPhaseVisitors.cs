using System.Numerics;

namespace Engine;

/// <summary>What a broad-phase query does with each collider the grid hands it, each once, in no particular order.</summary>
internal interface IBroadPhaseVisitor
{
    void Visit(Collider collider);
}

/// <summary>Lists every collider handed to it.</summary>
internal readonly struct CandidateLister(List<Collider> candidates) : IBroadPhaseVisitor
{
    public void Visit(Collider collider) => candidates.Add(collider);
}

/// <summary>
/// Keeps, of the colliders handed to it, the one enabled first that is on the mask, matches and overlaps the sphere;
/// a collider enabled after the one kept is not tested.
/// </summary>
internal struct FirstSphereOverlap(Vector3 center, float radius, Predicate<Collider> match, int layerMask) : IBroadPhaseVisitor
{
    public Collider? Best { get; private set; }

    public void Visit(Collider collider)
    {
        if ((Best is null || collider.order < Best.order) && Finds(collider, center, radius, match, layerMask))
        {
            Best = collider;
        }
    }

    public static bool Finds(Collider collider, Vector3 center, float radius, Predicate<Collider> match, int layerMask) =>
        Physics.InMask(collider.Layer, layerMask) && match(collider) && collider.OverlapsSphere(center, radius);
}

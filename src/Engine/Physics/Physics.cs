using System.Numerics;

namespace Engine;

/// <summary>
/// Overlap queries and rays against the live colliders, filtered by a layer mask (bit n selects layer n). Shapes that
/// touch count as overlapping. Results come in the order the colliders were enabled. An overlap query first narrows
/// the colliders to those near it through the grid of <see cref="PhysicsWorld"/>; the forms that take a results list
/// clear and fill it and allocate nothing once the lists have grown, the others return a new list.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Slack for touching shapes, in world units.</summary>
    public const float Tolerance = 1e-4f;

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        OverlapSphere(center, radius, new List<Collider>(), layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders on the mask that overlap the sphere and returns it.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        var world = PhysicsWorld.Current;
        var candidates = world.Candidates(center, new Vector2(MathF.Abs(radius) + Tolerance));
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (InMask(collider.Layer, layerMask) && collider.OverlapsSphere(center, radius))
            {
                results.Add(collider);
            }
        }
        world.ReturnCandidates(candidates);
        return results;
    }

    /// <summary>
    /// The first collider, in the order the colliders were enabled, that is on the mask, matches and overlaps the sphere;
    /// none when no collider does. The match is asked before the shape test, so a cheap match spares most shape tests;
    /// it may be asked of colliders in any order and of some enabled after the one found, so it must change nothing.
    /// </summary>
    public static Collider? FirstOverlapSphere(Vector3 center, float radius, Predicate<Collider> match, int layerMask = AllLayers) =>
        PhysicsWorld.Current.FirstOverlapSphere(center, radius, match, layerMask);

    /// <summary>
    /// The first collider, in the order the colliders were enabled, that is on the mask, overlaps the sphere and is on
    /// <paramref name="owner"/> or on an object tagged <paramref name="tag"/> (a tag other than
    /// <see cref="SceneObject.kUntagged"/>, or none for the owner's alone); none when no collider is. Only those
    /// colliders are tested.
    /// </summary>
    public static Collider? FirstOverlapSphere(Vector3 center, float radius, SceneObject? owner, string? tag, int layerMask = AllLayers) =>
        PhysicsWorld.Current.FirstOverlapSphere(center, radius, owner, tag, layerMask);

    /// <summary>
    /// The first collider, in the order the colliders were enabled, that is on the mask, overlaps the sphere, is on
    /// <paramref name="root"/> or an object below it and matches; none when no collider does. Only those colliders are
    /// tested; the match is asked only of those on the mask that overlap, so it must change nothing.
    /// </summary>
    public static Collider? FirstOverlapSphereBelow(Vector3 center, float radius, SceneObject root, Predicate<Collider> match, int layerMask = AllLayers) =>
        PhysicsWorld.FirstOverlapSphereBelow(root.Transform, null, center, radius, match, layerMask);

    /// <summary>The components of type <typeparamref name="T"/> on the objects whose colliders overlap, each once.</summary>
    public static List<T> OverlapSphere<T>(Vector3 center, float radius, int layerMask = AllLayers) where T : class =>
        OverlapSphere(center, radius, new List<T>(), layerMask);

    /// <summary>Fills <paramref name="results"/> with the components of type <typeparamref name="T"/> on the objects whose colliders overlap the sphere, each once, and returns it.</summary>
    public static List<T> OverlapSphere<T>(Vector3 center, float radius, List<T> results, int layerMask = AllLayers) where T : class
    {
        var world = PhysicsWorld.Current;
        var candidates = world.Candidates(center, new Vector2(MathF.Abs(radius) + Tolerance));
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (InMask(candidates[i].Layer, layerMask) && candidates[i].OverlapsSphere(center, radius))
            {
                candidates[kept++] = candidates[i];
            }
        }
        OwnersOf(candidates, kept, world.OwnersSeen, results);
        world.ReturnCandidates(candidates);
        return results;
    }

    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers) =>
        OverlapBox(center, halfExtents, rotation, new List<Collider>(), layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders on the mask that overlap the box and returns it.</summary>
    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        var box = new OrientedBox(center, rotation, Vector3.Abs(halfExtents));
        var world = PhysicsWorld.Current;
        var candidates = world.Candidates(center, box.FlatHalfReach() + new Vector2(Tolerance));
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (InMask(collider.Layer, layerMask) && collider.OverlapsBox(box))
            {
                results.Add(collider);
            }
        }
        world.ReturnCandidates(candidates);
        return results;
    }

    public static List<T> OverlapBox<T>(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers)
        where T : class =>
        OverlapBox(center, halfExtents, rotation, new List<T>(), layerMask);

    /// <summary>Fills <paramref name="results"/> with the components of type <typeparamref name="T"/> on the objects whose colliders overlap the box, each once, and returns it.</summary>
    public static List<T> OverlapBox<T>(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<T> results, int layerMask = AllLayers)
        where T : class
    {
        var box = new OrientedBox(center, rotation, Vector3.Abs(halfExtents));
        var world = PhysicsWorld.Current;
        var candidates = world.Candidates(center, box.FlatHalfReach() + new Vector2(Tolerance));
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (InMask(candidates[i].Layer, layerMask) && candidates[i].OverlapsBox(box))
            {
                candidates[kept++] = candidates[i];
            }
        }
        OwnersOf(candidates, kept, world.OwnersSeen, results);
        world.ReturnCandidates(candidates);
        return results;
    }

    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    /// <summary>The nearest collider on the mask that the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (!InMask(collider.Layer, layerMask) || collider.Intersect(ray) is not { } distance || distance > maxDistance || distance >= best)
            {
                continue;
            }
            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>Every collider on the mask that the ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (InMask(collider.Layer, layerMask) && collider.Intersect(ray) is { } distance && distance <= maxDistance)
            {
                hits.Add(new RaycastHit(collider, ray.GetPoint(distance), distance));
            }
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The first collider on the mask under a point of the virtual screen, seen through the main camera.</summary>
    public static bool RaycastFromScreen(System.Numerics.Vector2 screenPoint, out RaycastHit hit, int layerMask = AllLayers)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            hit = default;
            return false;
        }
        return Raycast(camera.ScreenPointToRay(screenPoint), out hit, camera.farClip, layerMask);
    }

    /// <summary>The owners of type <typeparamref name="T"/> of the first <paramref name="count"/> colliders, each once, in the colliders' order.</summary>
    private static void OwnersOf<T>(List<Collider> colliders, int count, HashSet<object> seen, List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < count; i++)
        {
            if (colliders[i].GetComponent<T>() is { } owner && seen.Add(owner))
            {
                results.Add(owner);
            }
        }
        seen.Clear();
    }
}

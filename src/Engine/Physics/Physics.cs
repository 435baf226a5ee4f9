using System.Numerics;

namespace Engine;

/// <summary>
/// Overlap queries and rays against the live colliders, filtered by a layer mask (bit n selects layer n). Shapes that
/// touch count as overlapping. Results come in the order the colliders were enabled; each list query returns a new
/// list, and <see cref="FirstOverlapSphere"/> allocates nothing.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Slack for touching shapes, in world units.</summary>
    public const float Tolerance = 1e-4f;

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
        Query(layerMask, c => c.OverlapsSphere(center, radius));

    /// <summary>
    /// The first collider, in the order the colliders were enabled, that is on the mask, matches and overlaps the sphere;
    /// none when no collider does. The match is asked before the shape test, so a cheap match spares most shape tests.
    /// </summary>
    public static Collider? FirstOverlapSphere(Vector3 center, float radius, Predicate<Collider> match, int layerMask = AllLayers)
    {
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (InMask(collider.Layer, layerMask) && match(collider) && collider.OverlapsSphere(center, radius))
            {
                return collider;
            }
        }
        return null;
    }

    /// <summary>The components of type <typeparamref name="T"/> on the objects whose colliders overlap, each once.</summary>
    public static List<T> OverlapSphere<T>(Vector3 center, float radius, int layerMask = AllLayers) where T : class =>
        Owners<T>(OverlapSphere(center, radius, layerMask));

    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers)
    {
        var box = new OrientedBox(center, rotation, Vector3.Abs(halfExtents));
        return Query(layerMask, c => c.OverlapsBox(box));
    }

    public static List<T> OverlapBox<T>(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers)
        where T : class =>
        Owners<T>(OverlapBox(center, halfExtents, rotation, layerMask));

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

    private static List<Collider> Query(int layerMask, Func<Collider, bool> overlaps)
    {
        var result = new List<Collider>();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (InMask(collider.Layer, layerMask) && overlaps(collider))
            {
                result.Add(collider);
            }
        }
        return result;
    }

    private static List<T> Owners<T>(List<Collider> colliders) where T : class
    {
        var result = new List<T>();
        foreach (var collider in colliders)
        {
            if (collider.GetComponent<T>() is { } owner && !result.Contains(owner))
            {
                result.Add(owner);
            }
        }
        return result;
    }
}
